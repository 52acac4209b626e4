CREATE TABLE collected (kind TEXT NOT NULL, host TEXT NOT NULL, received INTEGER NOT NULL, document TEXT NOT NULL);
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064642, '{"eventName":"coinsReceived","eventTimestamp":1799064642.76736,"i_param1":20000,"i_param2":2,"i_param3":20000,"i_param4":5,"i_param5":81,"s_param3":"main","s_param4":"MainMapState","s_param7":"Console","sessionId":"c8b8e3f2-88c1-4038-9c62-9372f11d07e7","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064662, '{"b_param1":true,"b_param2":false,"b_param3":false,"b_param4":false,"b_param5":false,"eventName":"levelCompleted","eventTimestamp":1799064662.68395,"i_param1":80,"i_param10":11,"i_param11":0,"i_param12":1,"i_param13":3,"i_param14":0,"i_param15":0,"i_param16":0,"i_param17":0,"i_param18":0,"i_param19":8,"i_param2":2,"i_param20":10,"i_param21":0,"i_param22":0,"i_param23":-1,"i_param24":0,"i_param25":5,"i_param26":81,"i_param3":0,"i_param4":0,"i_param5":-1,"i_param6":31,"i_param7":31,"i_param8":66,"i_param9":0,"s_param1":"eoc-late","s_param10":"AfterTheRain","s_param11":"[{\"distance\":0,\"goal\":2,\"type\":\"Gatherer\"},{\"distance\":0,\"goal\":4,\"type\":\"ConsecutiveBlockerWithGravity\"},{\"distance\":0,\"goal\":25,\"type\":\"Bubble\"}]","s_param12":"[{\"distance\":0,\"goal\":0,\"type\":\"Gatherer\"},{\"distance\":0,\"goal\":0,\"type\":\"ConsecutiveBlockerWithGravity\"},{\"distance\":0,\"goal\":0,\"type\":\"Bubble\"}]","s_param13":"fb04eb04a6975ee36bbfcdff9b197d3c","s_param14":"f91c952d-9987-4ffc-8e62-321a9b9e835c","s_param15":"Default","s_param16":"Invalid","s_param2":"endgame-tournament","s_param3":"ExternalAssets_Levels_Main-51296f883b.assetbundle","s_param4":"https://files.orvelind.localhost/files/moravel/ExternalAssets_Levels_Main-51296f883b.assetbundle","s_param5":"endgametournament","s_param6":"MainMapState/EndgameTournamentPlayFlow","s_param7":"","s_param8":"Mainleveldatabase","s_param9":"Mainleveldatabase","sessionId":"c8b8e3f2-88c1-4038-9c62-9372f11d07e7","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799079067, '{"eventName":"gameEnded","eventTimestamp":1799064667.91726,"sessionId":"c8b8e3f2-88c1-4038-9c62-9372f11d07e7","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799079072, '{"eventName":"coinsReceived","eventTimestamp":1799079072.53391,"i_param1":20,"i_param2":2,"i_param3":20020,"i_param4":5,"i_param5":81,"s_param3":"main","s_param4":"MainMapState","s_param7":"EndgameTournamentReward","sessionId":"caca27d8-0d56-4281-b5e0-f641534b0025","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799079079, '{"eventName":"coinsReceived","eventTimestamp":1799079079.21722,"i_param1":20,"i_param2":2,"i_param3":20020,"i_param4":5,"i_param5":81,"s_param3":"main","s_param4":"MainMapState","s_param7":"EndgameTournamentReward","sessionId":"6d8ea8f1-3d0f-4838-bf9e-41e9abd71da2","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799079085, '{"eventName":"tournamentEnded","eventTimestamp":1799079085.86719,"i_param1":2,"i_param2":33,"i_param3":47,"i_param5":5,"i_param6":81,"s_param1":"eoc-late","s_param2":"endgame-tournament","s_param3":"main","s_param4":"eoc-late","s_param5":"endgame-tournament","s_param6":"MainMapState","s_param9":"1","sessionId":"6d8ea8f1-3d0f-4838-bf9e-41e9abd71da2","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799079089, '{"eventName":"gameEnded","eventTimestamp":1799079085.86719,"sessionId":"6d8ea8f1-3d0f-4838-bf9e-41e9abd71da2","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799079090, '{"eventName":"attemptsTournamentMapButtonHidden","eventTimestamp":1799079090.01717,"sessionId":"a1824df8-d6fb-4f2f-8329-2288c05114ca","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
CREATE TABLE tournament_buckets (
  id INTEGER PRIMARY KEY, feature_id TEXT NOT NULL, kind TEXT NOT NULL, tier INTEGER NOT NULL,
  band INTEGER NOT NULL, number INTEGER NOT NULL, seed INTEGER NOT NULL,
  start_at INTEGER NOT NULL, end_at INTEGER NOT NULL, created INTEGER NOT NULL, closed_at INTEGER,
  UNIQUE (feature_id, tier, band, number));
INSERT INTO tournament_buckets (id, feature_id, kind, tier, band, number, seed, start_at, end_at, created, closed_at) VALUES (1, 'eoc-late', 'endgame-tournament', 0, 0, 0, -7488979636302117834, 1798632627, 1799075427, 1799064646, NULL);
CREATE TABLE tournament_entries (
  id TEXT PRIMARY KEY, feature_id TEXT NOT NULL, profile_id TEXT NOT NULL REFERENCES profiles ON DELETE CASCADE,
  bucket INTEGER NOT NULL REFERENCES tournament_buckets, slot INTEGER NOT NULL, score INTEGER NOT NULL,
  presented INTEGER NOT NULL, created INTEGER NOT NULL, updated INTEGER NOT NULL, reported INTEGER NOT NULL DEFAULT 0, presented_to TEXT,
  UNIQUE (feature_id, profile_id), UNIQUE (bucket, slot));
INSERT INTO tournament_entries (id, feature_id, profile_id, bucket, slot, score, presented, created, updated, reported, presented_to) VALUES ('8d40b02aa8c2b542c4081334', 'eoc-late', '6cced49e79735f5418453a60', 1, 0, 47, 1, 1799064646, 1799079070, 0, '946a852c16bc5e8768c87d79');
CREATE TABLE support_claims (
  device_id TEXT NOT NULL, claim_id TEXT NOT NULL, created INTEGER NOT NULL, claimed TEXT NOT NULL,
  PRIMARY KEY (device_id, claim_id));
CREATE TABLE profiles (
  id TEXT PRIMARY KEY, device_id TEXT NOT NULL REFERENCES devices,
  user_id TEXT UNIQUE REFERENCES users ON DELETE CASCADE, document TEXT NOT NULL);
INSERT INTO profiles (id, device_id, user_id, document) VALUES ('6cced49e79735f5418453a60', '946a852c16bc5e8768c87d79', NULL, '{}');
CREATE TABLE devices (
  id TEXT PRIMARY KEY, uid TEXT NOT NULL UNIQUE, info TEXT NOT NULL, registrations INTEGER NOT NULL, backup TEXT);
INSERT INTO devices (id, uid, info, registrations, backup) VALUES ('946a852c16bc5e8768c87d79', '3ec8bd02f2afc7c9c3a26115d988d753', '{}', 2, NULL);
CREATE TABLE logins (
  device_id TEXT PRIMARY KEY REFERENCES devices, user_id TEXT NOT NULL REFERENCES users ON DELETE CASCADE);
CREATE TABLE team_level_requests (
  id TEXT PRIMARY KEY, team_id TEXT NOT NULL REFERENCES teams ON DELETE CASCADE,
  profile_id TEXT NOT NULL, level_id INTEGER NOT NULL, level_database_id TEXT NOT NULL,
  attempts INTEGER NOT NULL, created INTEGER NOT NULL, updated INTEGER NOT NULL,
  claimed INTEGER NOT NULL DEFAULT 0, claimed_by TEXT);
CREATE TABLE team_level_attempts (
  request_id TEXT NOT NULL REFERENCES team_level_requests ON DELETE CASCADE, profile_id TEXT NOT NULL,
  at INTEGER NOT NULL, passed INTEGER NOT NULL, PRIMARY KEY (request_id, profile_id));
CREATE TABLE team_tier_requests (
  id TEXT PRIMARY KEY, team_id TEXT NOT NULL REFERENCES teams ON DELETE CASCADE,
  profile_id TEXT NOT NULL, type TEXT NOT NULL, tiers TEXT NOT NULL, created INTEGER NOT NULL,
  claimed INTEGER NOT NULL DEFAULT 0);
CREATE TABLE team_tier_helps (
  request_id TEXT NOT NULL REFERENCES team_tier_requests ON DELETE CASCADE, sender_id TEXT NOT NULL,
  sent INTEGER NOT NULL, PRIMARY KEY (request_id, sender_id));
CREATE TABLE team_life_requests (
  id TEXT PRIMARY KEY, team_id TEXT NOT NULL REFERENCES teams ON DELETE CASCADE,
  profile_id TEXT NOT NULL, amount INTEGER NOT NULL, created INTEGER NOT NULL);
CREATE TABLE team_life_gifts (
  request_id TEXT NOT NULL REFERENCES team_life_requests ON DELETE CASCADE, sender_id TEXT NOT NULL,
  sent INTEGER NOT NULL, PRIMARY KEY (request_id, sender_id));
CREATE TABLE inbox (
  id TEXT PRIMARY KEY, profile_id TEXT NOT NULL REFERENCES profiles ON DELETE CASCADE, document TEXT NOT NULL);

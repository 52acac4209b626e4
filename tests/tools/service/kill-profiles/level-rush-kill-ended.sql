CREATE TABLE collected (kind TEXT NOT NULL, host TEXT NOT NULL, received INTEGER NOT NULL, document TEXT NOT NULL);
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064052, '{"eventName":"gameEnded","eventTimestamp":1799064051.76994,"sessionId":"d94870ef-b05f-461c-9085-07f7bf909131","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064055, '{"eventName":"gameEnded","eventTimestamp":1799064054.00327,"sessionId":"0023d468-b703-4b5e-b3aa-40e76db3f363","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064074, '{"b_param1":true,"b_param2":false,"b_param3":false,"b_param4":false,"b_param5":true,"eventName":"levelCompleted","eventTimestamp":1799064074.63652,"i_param1":32,"i_param10":13,"i_param11":0,"i_param12":1,"i_param13":1,"i_param14":0,"i_param15":0,"i_param16":0,"i_param17":0,"i_param18":0,"i_param19":10,"i_param2":2,"i_param20":11,"i_param21":0,"i_param22":0,"i_param23":13,"i_param24":0,"i_param25":5,"i_param26":13,"i_param3":0,"i_param4":0,"i_param5":-1,"i_param6":14,"i_param7":14,"i_param8":13,"i_param9":0,"s_param1":"rush,sprint","s_param10":"PottingShed","s_param11":"[{\"distance\":0,\"goal\":14,\"type\":\"BlockerWithGravity2Hp\"}]","s_param12":"[{\"distance\":0,\"goal\":0,\"type\":\"BlockerWithGravity2Hp\"}]","s_param13":"1262b663030efdcfaaec7644c052df75","s_param14":"06d611cc-33aa-4638-bfd3-90428e5fb3de","s_param15":"Default","s_param16":"PottingShed","s_param2":"level-rush,vuvizu-sprint","s_param3":"ExternalAssets_Levels_Main-51296f883b.assetbundle","s_param4":"https://files.orvelind.localhost/files/moravel/ExternalAssets_Levels_Main-51296f883b.assetbundle","s_param5":"main","s_param6":"MainMapState/MainLevelFlow","s_param7":"","s_param8":"Mainleveldatabase","s_param9":"Mainleveldatabase","sessionId":"bd71e3c7-7ebc-4772-b439-eafdc59ed9ed","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064074, '{"eventName":"levelRushProgressed","eventTimestamp":1799064074.71985,"i_param1":2,"i_param2":1,"i_param3":1,"i_param4":5,"i_param5":14,"s_param1":"rush,sprint","s_param2":"level-rush,vuvizu-sprint","s_param3":"main","s_param4":"rush","s_param5":"MainMapState/MainLevelFlow","s_param6":"06d611cc-33aa-4638-bfd3-90428e5fb3de","sessionId":"bd71e3c7-7ebc-4772-b439-eafdc59ed9ed","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064074, '{"eventName":"vuvizuSprintProgressed","eventTimestamp":1799064074.71985,"i_param1":2,"i_param2":1,"i_param3":1,"i_param4":5,"i_param5":14,"s_param1":"rush,sprint","s_param2":"level-rush,vuvizu-sprint","s_param3":"main","s_param4":"sprint","s_param5":"MainMapState/MainLevelFlow","s_param6":"06d611cc-33aa-4638-bfd3-90428e5fb3de","sessionId":"bd71e3c7-7ebc-4772-b439-eafdc59ed9ed","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064074, '{"eventName":"itemsReceived","eventTimestamp":1799064074.71985,"i_param1":1,"i_param2":2,"i_param3":1,"i_param4":5,"i_param5":14,"s_param3":"main","s_param4":"MainMapState/MainLevelFlow","s_param5":"star","s_param6":"06d611cc-33aa-4638-bfd3-90428e5fb3de","s_param8":"levelCompleted","sessionId":"bd71e3c7-7ebc-4772-b439-eafdc59ed9ed","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064074, '{"eventName":"coinsReceived","eventTimestamp":1799064074.88652,"i_param1":61,"i_param2":2,"i_param3":61,"i_param4":5,"i_param5":14,"s_param3":"main","s_param4":"MainMapState/MainLevelFlow","s_param5":"06d611cc-33aa-4638-bfd3-90428e5fb3de","s_param7":"Aftermath","sessionId":"bd71e3c7-7ebc-4772-b439-eafdc59ed9ed","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799582477, '{"eventName":"coinsReceived","eventTimestamp":1799064077.36984,"i_param1":30,"i_param2":2,"i_param3":91,"i_param4":5,"i_param5":14,"s_param3":"main","s_param4":"MainMapState/MainLevelFlow","s_param5":"06d611cc-33aa-4638-bfd3-90428e5fb3de","s_param7":"LevelRushReward","sessionId":"bd71e3c7-7ebc-4772-b439-eafdc59ed9ed","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799582477, '{"eventName":"itemsReceived","eventTimestamp":1799064077.36984,"i_param1":1,"i_param2":2,"i_param3":1,"i_param4":5,"i_param5":14,"s_param3":"main","s_param4":"MainMapState/MainLevelFlow","s_param5":"BoosterBomb","s_param6":"06d611cc-33aa-4638-bfd3-90428e5fb3de","s_param8":"LevelRushReward","sessionId":"bd71e3c7-7ebc-4772-b439-eafdc59ed9ed","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799582478, '{"eventName":"coinsReceived","eventTimestamp":1799323278.5365,"i_param1":30,"i_param2":2,"i_param3":91,"i_param4":5,"i_param5":14,"s_param3":"main","s_param4":"MainMapState","s_param7":"LevelRushReward","sessionId":"07423b33-1d3a-434a-a16f-dfd9df34406a","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799582478, '{"eventName":"itemsReceived","eventTimestamp":1799323278.5365,"i_param1":1,"i_param2":2,"i_param3":1,"i_param4":5,"i_param5":14,"s_param3":"main","s_param4":"MainMapState","s_param5":"BoosterBomb","s_param8":"LevelRushReward","sessionId":"07423b33-1d3a-434a-a16f-dfd9df34406a","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799582483, '{"eventName":"coinsReceived","eventTimestamp":1799323283.16982,"i_param1":20,"i_param2":2,"i_param3":111,"i_param4":5,"i_param5":14,"s_param3":"main","s_param4":"MainMapState","s_param7":"VuvizuSprintReward","sessionId":"07423b33-1d3a-434a-a16f-dfd9df34406a","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799582483, '{"eventName":"itemsReceived","eventTimestamp":1799323283.16982,"i_param1":1,"i_param2":2,"i_param3":1,"i_param4":5,"i_param5":14,"s_param3":"main","s_param4":"MainMapState","s_param5":"BoosterRocket","s_param8":"VuvizuSprintReward","sessionId":"07423b33-1d3a-434a-a16f-dfd9df34406a","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799582489, '{"eventName":"gameEnded","eventTimestamp":1799323288.3698,"sessionId":"07423b33-1d3a-434a-a16f-dfd9df34406a","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799582490, '{"eventName":"attemptsTournamentMapButtonHidden","eventTimestamp":1799323290.28646,"sessionId":"f930d674-6d9c-420e-8dc4-47626765f2a4","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
CREATE TABLE tournament_buckets (
  id INTEGER PRIMARY KEY, feature_id TEXT NOT NULL, kind TEXT NOT NULL, tier INTEGER NOT NULL,
  band INTEGER NOT NULL, number INTEGER NOT NULL, seed INTEGER NOT NULL,
  start_at INTEGER NOT NULL, end_at INTEGER NOT NULL, created INTEGER NOT NULL, closed_at INTEGER,
  UNIQUE (feature_id, tier, band, number));
CREATE TABLE tournament_entries (
  id TEXT PRIMARY KEY, feature_id TEXT NOT NULL, profile_id TEXT NOT NULL REFERENCES profiles ON DELETE CASCADE,
  bucket INTEGER NOT NULL REFERENCES tournament_buckets, slot INTEGER NOT NULL, score INTEGER NOT NULL,
  presented INTEGER NOT NULL, created INTEGER NOT NULL, updated INTEGER NOT NULL, reported INTEGER NOT NULL DEFAULT 0, presented_to TEXT,
  UNIQUE (feature_id, profile_id), UNIQUE (bucket, slot));
CREATE TABLE support_claims (
  device_id TEXT NOT NULL, claim_id TEXT NOT NULL, created INTEGER NOT NULL, claimed TEXT NOT NULL,
  PRIMARY KEY (device_id, claim_id));
CREATE TABLE profiles (
  id TEXT PRIMARY KEY, device_id TEXT NOT NULL REFERENCES devices,
  user_id TEXT UNIQUE REFERENCES users ON DELETE CASCADE, document TEXT NOT NULL);
CREATE TABLE devices (
  id TEXT PRIMARY KEY, uid TEXT NOT NULL UNIQUE, info TEXT NOT NULL, registrations INTEGER NOT NULL, backup TEXT);
INSERT INTO devices (id, uid, info, registrations, backup) VALUES ('946a852c16bc5e8768c87d79', '3ec8bd02f2afc7c9c3a26115d988d753', '{}', 1, NULL);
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

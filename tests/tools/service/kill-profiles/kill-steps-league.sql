CREATE TABLE collected (kind TEXT NOT NULL, host TEXT NOT NULL, received INTEGER NOT NULL, document TEXT NOT NULL);
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064053, '{"eventName":"coinsReceived","eventTimestamp":1799064053.00908,"i_param1":25,"i_param2":2,"i_param3":25,"i_param4":5,"i_param5":1,"s_param3":"main","s_param4":"MainMapState","s_param7":"CollectionLeagueQualifyingReward","sessionId":"34dcd343-0b76-450c-8ca1-43dbd79b7215","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064077, '{"b_param1":true,"b_param2":false,"b_param3":false,"b_param4":false,"b_param5":true,"eventName":"levelCompleted","eventTimestamp":1799064077.17565,"i_param1":32,"i_param10":11,"i_param11":0,"i_param12":1,"i_param13":1,"i_param14":0,"i_param15":0,"i_param16":0,"i_param17":0,"i_param18":0,"i_param19":6,"i_param2":2,"i_param20":11,"i_param21":0,"i_param22":0,"i_param23":1,"i_param24":0,"i_param25":5,"i_param26":1,"i_param3":0,"i_param4":0,"i_param5":-1,"i_param6":25,"i_param7":25,"i_param8":1,"i_param9":0,"s_param1":"petals","s_param10":"FirstPetals","s_param11":"[{\"distance\":0,\"goal\":25,\"type\":\"Cookie\"}]","s_param12":"[{\"distance\":0,\"goal\":0,\"type\":\"Cookie\"}]","s_param13":"a03e70b6b9d99bed7724765103a5afa5","s_param14":"dd4a314d-37b0-4eaa-82f5-5b25e9fa848e","s_param15":"Default","s_param16":"FirstPetals","s_param2":"collection-league","s_param3":"ExternalAssets_Levels_Main-51296f883b.assetbundle","s_param4":"https://files.orvelind.localhost/files/moravel/ExternalAssets_Levels_Main-51296f883b.assetbundle","s_param5":"main","s_param6":"MainMapState/MainLevelFlow","s_param7":"","s_param8":"Mainleveldatabase","s_param9":"Mainleveldatabase","sessionId":"34dcd343-0b76-450c-8ca1-43dbd79b7215","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064077, '{"eventName":"itemsReceived","eventTimestamp":1799064077.27565,"i_param1":1,"i_param2":2,"i_param3":1,"i_param4":5,"i_param5":2,"s_param3":"main","s_param4":"MainMapState/MainLevelFlow","s_param5":"star","s_param6":"dd4a314d-37b0-4eaa-82f5-5b25e9fa848e","s_param8":"levelCompleted","sessionId":"34dcd343-0b76-450c-8ca1-43dbd79b7215","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064077, '{"eventName":"coinsReceived","eventTimestamp":1799064077.44232,"i_param1":56,"i_param2":2,"i_param3":81,"i_param4":5,"i_param5":2,"s_param3":"main","s_param4":"MainMapState/MainLevelFlow","s_param5":"dd4a314d-37b0-4eaa-82f5-5b25e9fa848e","s_param7":"Aftermath","sessionId":"34dcd343-0b76-450c-8ca1-43dbd79b7215","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064087, '{"eventName":"coinsUsed","eventTimestamp":1799064087.62561,"i_param1":81,"i_param2":2,"i_param3":0,"i_param4":5,"i_param5":2,"s_param3":"main","s_param4":"MainMapState","s_param6":"Console","sessionId":"34dcd343-0b76-450c-8ca1-43dbd79b7215","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064087, '{"eventName":"coinsReceived","eventTimestamp":1799064087.64228,"i_param1":1000,"i_param2":2,"i_param3":1000,"i_param4":5,"i_param5":2,"s_param3":"main","s_param4":"MainMapState","s_param7":"Console","sessionId":"34dcd343-0b76-450c-8ca1-43dbd79b7215","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799078498, '{"eventName":"gameEnded","eventTimestamp":1799078498.67557,"sessionId":"34dcd343-0b76-450c-8ca1-43dbd79b7215","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799078507, '{"eventName":"coinsReceived","eventTimestamp":1799078507.25887,"i_param1":200,"i_param2":2,"i_param3":1200,"i_param4":5,"i_param5":2,"s_param3":"main","s_param4":"MainMapState","s_param7":"CollectionLeagueReward","sessionId":"a376a563-7e4e-4c52-8dde-16755c4e71ff","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799078507, '{"eventName":"itemsReceived","eventTimestamp":1799078507.25887,"i_param1":2,"i_param2":2,"i_param3":2,"i_param4":5,"i_param5":2,"s_param3":"main","s_param4":"MainMapState","s_param5":"BoosterBomb","s_param8":"CollectionLeagueReward","sessionId":"a376a563-7e4e-4c52-8dde-16755c4e71ff","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799078511, '{"eventName":"coinsReceived","eventTimestamp":1799078511.87551,"i_param1":200,"i_param2":2,"i_param3":1200,"i_param4":5,"i_param5":2,"s_param3":"main","s_param4":"MainMapState","s_param7":"CollectionLeagueReward","sessionId":"4a7d8c88-3bdc-40c9-a37c-29c2bf67d767","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799078511, '{"eventName":"itemsReceived","eventTimestamp":1799078511.87551,"i_param1":2,"i_param2":2,"i_param3":2,"i_param4":5,"i_param5":2,"s_param3":"main","s_param4":"MainMapState","s_param5":"BoosterBomb","s_param8":"CollectionLeagueReward","sessionId":"4a7d8c88-3bdc-40c9-a37c-29c2bf67d767","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799078516, '{"eventName":"coinsReceived","eventTimestamp":1799078516.49216,"i_param1":200,"i_param2":2,"i_param3":1200,"i_param4":5,"i_param5":2,"s_param3":"main","s_param4":"MainMapState","s_param7":"CollectionLeagueReward","sessionId":"6b0d2e81-628d-463d-8350-6674f4b9790c","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799078516, '{"eventName":"itemsReceived","eventTimestamp":1799078516.49216,"i_param1":2,"i_param2":2,"i_param3":2,"i_param4":5,"i_param5":2,"s_param3":"main","s_param4":"MainMapState","s_param5":"BoosterBomb","s_param8":"CollectionLeagueReward","sessionId":"6b0d2e81-628d-463d-8350-6674f4b9790c","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799078519, '{"eventName":"viewShown","eventTimestamp":1799078519.90882,"sessionId":"6b0d2e81-628d-463d-8350-6674f4b9790c","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799078527, '{"eventName":"gameEnded","eventTimestamp":1799078524.22547,"sessionId":"38815e2a-7d2d-432c-a52d-87b58e4948f5","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799078530, '{"eventName":"coinsReceived","eventTimestamp":1799078530.02544,"i_param1":25,"i_param2":2,"i_param3":1225,"i_param4":5,"i_param5":2,"s_param3":"main","s_param4":"MainMapState","s_param7":"CollectionLeagueQualifyingReward","sessionId":"ca291808-1847-4e71-af8d-312f27542856","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799078533, '{"eventName":"requestExecution","eventTimestamp":1799078533.2421,"sessionId":"ca291808-1847-4e71-af8d-312f27542856","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
CREATE TABLE tournament_buckets (
  id INTEGER PRIMARY KEY, feature_id TEXT NOT NULL, kind TEXT NOT NULL, tier INTEGER NOT NULL,
  band INTEGER NOT NULL, number INTEGER NOT NULL, seed INTEGER NOT NULL,
  start_at INTEGER NOT NULL, end_at INTEGER NOT NULL, created INTEGER NOT NULL, closed_at INTEGER,
  UNIQUE (feature_id, tier, band, number));
INSERT INTO tournament_buckets (id, feature_id, kind, tier, band, number, seed, start_at, end_at, created, closed_at) VALUES (1, 'petals', 'collection-league', 0, 0, 0, 3104484653681397183, 1798632035, 1799074835, 1799064058, NULL);
INSERT INTO tournament_buckets (id, feature_id, kind, tier, band, number, seed, start_at, end_at, created, closed_at) VALUES (2, 'sprigs', 'collection-league', 1, 0, 0, -1786972025824365911, 1799074927, 1799337727, 1799078533, NULL);
CREATE TABLE tournament_entries (
  id TEXT PRIMARY KEY, feature_id TEXT NOT NULL, profile_id TEXT NOT NULL REFERENCES profiles ON DELETE CASCADE,
  bucket INTEGER NOT NULL REFERENCES tournament_buckets, slot INTEGER NOT NULL, score INTEGER NOT NULL,
  presented INTEGER NOT NULL, created INTEGER NOT NULL, updated INTEGER NOT NULL, reported INTEGER NOT NULL DEFAULT 0, presented_to TEXT,
  UNIQUE (feature_id, profile_id), UNIQUE (bucket, slot));
INSERT INTO tournament_entries (id, feature_id, profile_id, bucket, slot, score, presented, created, updated, reported, presented_to) VALUES ('f53298cbaca32c29c4c8ab04', 'petals', '6cced49e79735f5418453a60', 1, 0, 28, 1, 1799064058, 1799078504, 28, '946a852c16bc5e8768c87d79');
INSERT INTO tournament_entries (id, feature_id, profile_id, bucket, slot, score, presented, created, updated, reported, presented_to) VALUES ('11faba29b7d2edb3da0b690d', 'sprigs', '6cced49e79735f5418453a60', 2, 0, 0, 0, 1799078533, 1799078533, 0, NULL);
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

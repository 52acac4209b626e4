CREATE TABLE collected (kind TEXT NOT NULL, host TEXT NOT NULL, received INTEGER NOT NULL, document TEXT NOT NULL);
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064554, '{"eventName":"coinsReceived","eventTimestamp":1799064554.32228,"i_param1":5000,"i_param2":2,"i_param3":5000,"i_param4":5,"i_param5":15,"s_param3":"main","s_param4":"MainMapState","s_param7":"Console","sessionId":"f7eef463-f34f-4897-9077-c42bcfaad66d","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064554, '{"eventName":"gameEnded","eventTimestamp":1799064554.35561,"sessionId":"f7eef463-f34f-4897-9077-c42bcfaad66d","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064565, '{"eventName":"itemsReceived","eventTimestamp":1799064565.15557,"i_param1":3,"i_param2":2,"i_param3":3,"i_param4":5,"i_param5":15,"s_param3":"main","s_param4":"MainMapState/MainLevelFlow","s_param5":"BoosterRocket","s_param6":"6c9c3265-a534-457e-8196-baa2c2a3e169","s_param8":"UnlockGrant","sessionId":"7a67ec33-cf8e-41c3-aba8-71619a3dbe1c","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064566, '{"eventName":"itemsReceived","eventTimestamp":1799064566.93889,"i_param1":3,"i_param2":2,"i_param3":3,"i_param4":5,"i_param5":15,"s_param3":"main","s_param4":"MainMapState/MainLevelFlow","s_param5":"BoosterClearSingle","s_param6":"6c9c3265-a534-457e-8196-baa2c2a3e169","s_param8":"UnlockGrant","sessionId":"7a67ec33-cf8e-41c3-aba8-71619a3dbe1c","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064567, '{"eventName":"itemsReceived","eventTimestamp":1799064567.23889,"i_param1":3,"i_param2":2,"i_param3":3,"i_param4":5,"i_param5":15,"s_param3":"main","s_param4":"MainMapState/MainLevelFlow","s_param5":"BoosterClearCross","s_param6":"6c9c3265-a534-457e-8196-baa2c2a3e169","s_param8":"UnlockGrant","sessionId":"7a67ec33-cf8e-41c3-aba8-71619a3dbe1c","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064580, '{"eventName":"itemsUsed","eventTimestamp":1799064580.85551,"i_param1":1,"i_param2":2,"i_param3":4,"i_param4":4,"i_param5":15,"s_param3":"main","s_param4":"MainMapState/MainLevelFlow","s_param5":"Life","s_param6":"6c9c3265-a534-457e-8196-baa2c2a3e169","s_param7":"","sessionId":"7a67ec33-cf8e-41c3-aba8-71619a3dbe1c","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799065788, '{"eventName":"gameEnded","eventTimestamp":1799064588.50547,"sessionId":"7a67ec33-cf8e-41c3-aba8-71619a3dbe1c","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799065789, '{"eventName":"gameEnded","eventTimestamp":1799065789.70547,"sessionId":"3174e229-225d-46db-bede-880e869a320a","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799065790, '{"eventName":"itemsReceived","eventTimestamp":1799065790.90547,"i_param1":1,"i_param2":2,"i_param3":1,"i_param4":5,"i_param5":15,"s_param3":"main","s_param4":"MainMapState","s_param5":"star","s_param8":"levelHelpClaimed","sessionId":"5e312851-c913-4d14-bdd4-6c03348c5f0f","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799065794, '{"eventName":"viewClosed","eventTimestamp":1799065794.23879,"sessionId":"5e312851-c913-4d14-bdd4-6c03348c5f0f","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799065799, '{"eventName":"attemptsTournamentMapButtonHidden","eventTimestamp":1799065799.1221,"sessionId":"8e974cde-30a4-4143-82b2-b0cc12a4cf1b","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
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
INSERT INTO profiles (id, device_id, user_id, document) VALUES ('7e4e64586e4121b05985747a', '946a852c16bc5e8768c87d79', NULL, '{}');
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
INSERT INTO team_level_requests (id, team_id, profile_id, level_id, level_database_id, attempts, created, updated, claimed, claimed_by) VALUES ('a62cb502266db0e276c3e696', 't005', '7e4e64586e4121b05985747a', 14, 'main', 5, 639346613874050000, 639346621610620000, 1, '946a852c16bc5e8768c87d79');
CREATE TABLE team_level_attempts (
  request_id TEXT NOT NULL REFERENCES team_level_requests ON DELETE CASCADE, profile_id TEXT NOT NULL,
  at INTEGER NOT NULL, passed INTEGER NOT NULL, PRIMARY KEY (request_id, profile_id));
INSERT INTO team_level_attempts (request_id, profile_id, at, passed) VALUES ('a62cb502266db0e276c3e696', 'nb0038', 639346621610620000, 1);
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

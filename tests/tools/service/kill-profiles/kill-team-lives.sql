CREATE TABLE collected (kind TEXT NOT NULL, host TEXT NOT NULL, received INTEGER NOT NULL, document TEXT NOT NULL);
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064609, '{"eventName":"gameEnded","eventTimestamp":1799064609.30721,"sessionId":"5d0243dc-f0bd-410f-b83a-e4ee89cf8bfd","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799067686, '{"eventName":"viewClosed","eventTimestamp":1799067686.49047,"sessionId":"65d9861f-e8d4-4954-b57f-78b87ce18ceb","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799067693, '{"eventName":"itemsUsed","eventTimestamp":1799067693.47378,"i_param1":5,"i_param2":2,"i_param3":0,"i_param4":0,"i_param5":16,"s_param3":"main","s_param4":"MainMapState","s_param5":"Life","s_param7":"Console","sessionId":"48ac17d7-d70c-48b7-8ddc-2b7dda68b591","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799067695, '{"eventName":"itemsReceived","eventTimestamp":1799067695.1071,"i_param1":5,"i_param2":2,"i_param3":5,"i_param4":5,"i_param5":16,"s_param3":"main","s_param4":"MainMapState","s_param5":"Life","s_param8":"inboxReceivedLife","sessionId":"48ac17d7-d70c-48b7-8ddc-2b7dda68b591","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799067695, '{"eventName":"gameEnded","eventTimestamp":1799067695.1071,"sessionId":"48ac17d7-d70c-48b7-8ddc-2b7dda68b591","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799067700, '{"eventName":"gameEnded","eventTimestamp":1799067699.70708,"sessionId":"8879a23c-b6f0-46f3-a520-6a2a06b47925","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799067705, '{"eventName":"requestExecution","eventTimestamp":1799067705.1404,"sessionId":"42ba63a9-93bd-4ee4-bb90-3f0141597449","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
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
INSERT INTO team_life_requests (id, team_id, profile_id, amount, created) VALUES ('a62cb502266db0e276c3e696', 't005', '7e4e64586e4121b05985747a', 5, 639346614233070000);
CREATE TABLE team_life_gifts (
  request_id TEXT NOT NULL REFERENCES team_life_requests ON DELETE CASCADE, sender_id TEXT NOT NULL,
  sent INTEGER NOT NULL, PRIMARY KEY (request_id, sender_id));
INSERT INTO team_life_gifts (request_id, sender_id, sent) VALUES ('a62cb502266db0e276c3e696', 'nb0031', 639346616247470000);
INSERT INTO team_life_gifts (request_id, sender_id, sent) VALUES ('a62cb502266db0e276c3e696', 'nb0048', 639346616361320000);
INSERT INTO team_life_gifts (request_id, sender_id, sent) VALUES ('a62cb502266db0e276c3e696', 'nb0102', 639346617693330000);
INSERT INTO team_life_gifts (request_id, sender_id, sent) VALUES ('a62cb502266db0e276c3e696', 'nb0103', 639346619050180000);
INSERT INTO team_life_gifts (request_id, sender_id, sent) VALUES ('a62cb502266db0e276c3e696', 'nb0108', 639346618075710000);
CREATE TABLE inbox (
  id TEXT PRIMARY KEY, profile_id TEXT NOT NULL REFERENCES profiles ON DELETE CASCADE, document TEXT NOT NULL);

CREATE TABLE collected (kind TEXT NOT NULL, host TEXT NOT NULL, received INTEGER NOT NULL, document TEXT NOT NULL);
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064578, '{"eventName":"gameEnded","eventTimestamp":1799064577.18743,"sessionId":"fbb67a1a-5633-40be-ac67-256375e4517b","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064581, '{"eventName":"gameEnded","eventTimestamp":1799064580.90408,"sessionId":"a6b59559-9a09-4f53-88d4-ced261ce710b","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064582, '{"eventName":"coinsReceived","eventTimestamp":1799064582.07074,"i_param1":200,"i_param2":1,"i_param3":200,"i_param4":8,"i_param5":1,"s_param3":"main","s_param4":"MainMapState","s_param7":"UserSupport Gift","sessionId":"b8dcbef6-a97e-42ef-a7ab-eb4ab6400080","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064582, '{"eventName":"itemsReceived","eventTimestamp":1799064582.07074,"i_param1":3,"i_param2":1,"i_param3":11,"i_param4":11,"i_param5":1,"s_param3":"main","s_param4":"MainMapState","s_param5":"Life","s_param8":"UserSupport Gift","sessionId":"b8dcbef6-a97e-42ef-a7ab-eb4ab6400080","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064586, '{"eventName":"viewClosed","eventTimestamp":1799064586.63739,"sessionId":"b8dcbef6-a97e-42ef-a7ab-eb4ab6400080","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064590, '{"eventName":"gameEnded","eventTimestamp":1799064587.88739,"sessionId":"fb91c0cb-c42f-4138-9848-3b6179b353ea","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064596, '{"eventName":"coinsReceived","eventTimestamp":1799064596.35402,"i_param1":1200,"i_param2":1,"i_param3":1400,"i_param4":11,"i_param5":1,"s_param3":"main","s_param4":"MainMapState/ShopViewFlow","s_param6":"0b85f5e2ba1746d1885f78ba6a373e06","s_param7":"CoinPackSmall","s_param8":"da7c690559bcb9db15c440e41176a6725536ee4d91917d93","sessionId":"589f06cc-d45e-49f0-a1e4-d06555f1fc88","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064766, '{"eventName":"gameEnded","eventTimestamp":1799064741.02059,"sessionId":"589f06cc-d45e-49f0-a1e4-d06555f1fc88","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064775, '{"eventName":"coinsReceived","eventTimestamp":1799064775.72045,"i_param1":300,"i_param2":1,"i_param3":1700,"i_param4":11,"i_param5":1,"s_param3":"main","s_param4":"MainMapState","s_param7":"UserSupport Gift","sessionId":"53286af6-5c90-4697-b94d-aaf5c09833e7","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064778, '{"eventName":"viewClosed","eventTimestamp":1799064778.90377,"sessionId":"53286af6-5c90-4697-b94d-aaf5c09833e7","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064783, '{"eventName":"gameEnded","eventTimestamp":1799064780.07043,"sessionId":"ae85d0c0-f80c-4c59-83ac-5338946c2d3b","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064784, '{"eventName":"requestExecution","eventTimestamp":1799064784.17041,"sessionId":"54d1e123-56cd-49d5-a91f-11ecaacf8f89","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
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
INSERT INTO support_claims (device_id, claim_id, created, claimed) VALUES ('946a852c16bc5e8768c87d79', '353418a0e18041f2847ffd7e2b4175ac', 1799064580854, '[{"name":"Coin","amount":200,"claimed":true},{"name":"Life","amount":3,"claimed":true}]');
INSERT INTO support_claims (device_id, claim_id, created, claimed) VALUES ('946a852c16bc5e8768c87d79', '800e8bcc0c524a88ae5c3cd3a69eb2fe', 1799064775670, '[{"name":"Coin","amount":300,"claimed":true}]');
CREATE TABLE profiles (
  id TEXT PRIMARY KEY, device_id TEXT NOT NULL REFERENCES devices,
  user_id TEXT UNIQUE REFERENCES users ON DELETE CASCADE, document TEXT NOT NULL);
CREATE TABLE devices (
  id TEXT PRIMARY KEY, uid TEXT NOT NULL UNIQUE, info TEXT NOT NULL, registrations INTEGER NOT NULL, backup TEXT);
INSERT INTO devices (id, uid, info, registrations, backup) VALUES ('946a852c16bc5e8768c87d79', '3ec8bd02f2afc7c9c3a26115d988d753', '{}', 2, NULL);
CREATE TABLE logins (
  device_id TEXT PRIMARY KEY REFERENCES devices, user_id TEXT NOT NULL REFERENCES users ON DELETE CASCADE);
INSERT INTO logins (device_id, user_id) VALUES ('946a852c16bc5e8768c87d79', 'dd8e73c0f29571bc49aee69f');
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

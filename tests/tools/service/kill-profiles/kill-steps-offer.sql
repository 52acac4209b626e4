CREATE TABLE collected (kind TEXT NOT NULL, host TEXT NOT NULL, received INTEGER NOT NULL, document TEXT NOT NULL);
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064572, '{"eventName":"gameEnded","eventTimestamp":1799064571.14573,"sessionId":"c777b302-c395-404e-b19f-7c47db2fc389","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064575, '{"eventName":"gameEnded","eventTimestamp":1799064575.74571,"sessionId":"4f41628a-d965-4aa1-8bd8-fade68133627","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064576, '{"eventName":"coinsReceived","eventTimestamp":1799064576.39571,"i_param1":2500,"i_param2":2,"i_param3":2500,"i_param4":5,"i_param5":3,"s_param3":"main","s_param4":"BootPresentationFlow`1","s_param6":"fd05ae324ea0457fa5c48248a28bf931","s_param7":"specialOffer","s_param8":"f4e8f0fae8b2b880ca58e05beab272695974ebb6b3520f8a","sessionId":"0638c6a1-0ba7-4f2e-bc68-0e53a5378460","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064576, '{"eventName":"itemsReceived","eventTimestamp":1799064576.39571,"i_param1":2,"i_param2":2,"i_param3":2,"i_param4":5,"i_param5":3,"s_param3":"main","s_param4":"BootPresentationFlow`1","s_param5":"BoosterRocket","s_param7":"fd05ae324ea0457fa5c48248a28bf931","s_param8":"specialOffer","s_param9":"f4e8f0fae8b2b880ca58e05beab272695974ebb6b3520f8a","sessionId":"0638c6a1-0ba7-4f2e-bc68-0e53a5378460","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064576, '{"eventName":"itemsReceived","eventTimestamp":1799064576.39571,"i_param1":2,"i_param2":2,"i_param3":2,"i_param4":5,"i_param5":3,"s_param3":"main","s_param4":"BootPresentationFlow`1","s_param5":"BoosterBomb","s_param7":"fd05ae324ea0457fa5c48248a28bf931","s_param8":"specialOffer","s_param9":"f4e8f0fae8b2b880ca58e05beab272695974ebb6b3520f8a","sessionId":"0638c6a1-0ba7-4f2e-bc68-0e53a5378460","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064577, '{"eventName":"coinsReceived","eventTimestamp":1799064577.04571,"i_param1":2500,"i_param2":2,"i_param3":2500,"i_param4":5,"i_param5":3,"s_param3":"main","s_param4":"BootPresentationFlow`1","s_param6":"fd05ae324ea0457fa5c48248a28bf931","s_param7":"specialOffer","s_param8":"f4e8f0fae8b2b880ca58e05beab272695974ebb6b3520f8a","sessionId":"3f1a2add-2ff9-4f4f-832f-147eb5cbfd17","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064577, '{"eventName":"itemsReceived","eventTimestamp":1799064577.04571,"i_param1":2,"i_param2":2,"i_param3":2,"i_param4":5,"i_param5":3,"s_param3":"main","s_param4":"BootPresentationFlow`1","s_param5":"BoosterRocket","s_param7":"fd05ae324ea0457fa5c48248a28bf931","s_param8":"specialOffer","s_param9":"f4e8f0fae8b2b880ca58e05beab272695974ebb6b3520f8a","sessionId":"3f1a2add-2ff9-4f4f-832f-147eb5cbfd17","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064577, '{"eventName":"itemsReceived","eventTimestamp":1799064577.04571,"i_param1":2,"i_param2":2,"i_param3":2,"i_param4":5,"i_param5":3,"s_param3":"main","s_param4":"BootPresentationFlow`1","s_param5":"BoosterBomb","s_param7":"fd05ae324ea0457fa5c48248a28bf931","s_param8":"specialOffer","s_param9":"f4e8f0fae8b2b880ca58e05beab272695974ebb6b3520f8a","sessionId":"3f1a2add-2ff9-4f4f-832f-147eb5cbfd17","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064577, '{"eventName":"gameEnded","eventTimestamp":1799064577.04571,"sessionId":"3f1a2add-2ff9-4f4f-832f-147eb5cbfd17","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064581, '{"eventName":"gameEnded","eventTimestamp":1799064578.26237,"sessionId":"ebbc8409-aa95-47bf-9f57-e6c942456df4","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
INSERT INTO collected (kind, host, received, document) VALUES ('event', 'collector.orvelind.localhost', 1799064582, '{"eventName":"attemptsTournamentMapButtonHidden","eventTimestamp":1799064582.76235,"sessionId":"a0233aae-955d-4662-8e8f-34e61236cbe5","userId":"3ec8bd02f2afc7c9c3a26115d988d753"}');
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

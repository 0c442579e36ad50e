-- Runs once as the game loads. An update may replace it, and add modules for it to require.
Log("Scripts started for version " .. CodeVersion)

namespace Zentro.App.Fight;

internal enum ZentroWarGameMode { OneVsOne, DeathMatch, Team }

/// <summary>A player's side. Only team rooms have sides.</summary>
internal enum ZentroWarTeamStatus { None, Left, Right }

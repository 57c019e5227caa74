using Zentro.App.Fight.Gameplay.Controls;
using Zentro.App.Fight.Gameplay.Hits;
using Zentro.App.Fight.Gameplay.Skills;

namespace Zentro.App.Fight.Gameplay.Modes;

/// <summary>The parts that the screens of all game modes have.</summary>
internal sealed record FightScreen(
    ZentroGameplayCommunication Communication,
    SkillReceivedManager Engine,
    FightPanelManager Controls,
    ZentroWarHitHistoryManager History,
    SceneObject DeadZentroObject);

/*
 * Builds the whole fight screen for a game mode. Each mode makes its player panels, has Arena
 * place them left and right, and puts its own gameplay component on the root. Arena adds what the
 * modes share, namely the hit cards, the history, the controls, the knocked-out banner,
 * communication and sound. It hands these out as a FightScreen, through which the gameplay
 * component reaches them.
 */
using Zentro.App.Connection.RobotTab;
using Zentro.App.Fight.Gameplay.Controls;
using Zentro.App.Fight.Gameplay.Hits;
using Zentro.App.Fight.Gameplay.Modes;
using Zentro.App.Fight.Gameplay.Players;
using Zentro.App.Fight.Gameplay.Skills;

namespace Zentro.App.Fight.Gameplay;

/// <summary>The fight screen of each game mode. It is built hidden, and the match begins when it is shown.</summary>
internal static class FightPanels
{
    /// <summary>
    /// Two sides of four give the death match and team screens eight panels, the main player's
    /// included.
    /// </summary>
    private const int PanelsPerSide = 4;

    /// <summary>
    /// Any mode not named here gets the team screen, so a new mode needs its own case to look
    /// different.
    /// </summary>
    public static SceneObject Build(ZentroWarGameMode mode) => mode switch
    {
        ZentroWarGameMode.OneVsOne => OneVsOne(),
        ZentroWarGameMode.DeathMatch => DeathMatch(),
        _ => Team(),
    };

    private static SceneObject OneVsOne()
    {
        var (own, opponent) = (PlayerLayout.Large("MainPlayer", Anchor.Left), PlayerLayout.Large("Opponent", Anchor.Right).Hidden());
        // Arena is called before the argument of With is evaluated, which is why screen can be
        // used there.
        return Arena("OneVsOneFight", own, opponent, out var screen).With(new ZentroWarGameplayOneVsOne(screen, own, opponent));
    }

    private static SceneObject DeathMatch()
    {
        var (left, right) = (Side(), Side());
        // Takes the panels in turn from both columns: first left, first right, second left, second
        // right and so on. The first entry must stay the top left one, as
        // ZentroWarGameplayDeathMatch uses it for the main player.
        PlayerManager[] alternating = [.. left.Zip(right).SelectMany(pair => new[] { pair.First, pair.Second })];
        return Arena("DeathMatchFight", Stacked(left), Stacked(right), out var screen)
            .With(new ZentroWarGameplayDeathMatch(screen, alternating));
    }

    private static SceneObject Team()
    {
        var (own, other) = (Side(), Side());
        return Arena("TeamFight", Stacked(own), Stacked(other), out var screen).With(new ZentroWarGameplayTeam(screen, own, other));
    }

    private static PlayerManager[] Side() => [.. Enumerable.Range(0, PanelsPerSide).Select(_ => PlayerLayout.Small())];

    private static StackLayout Stacked(PlayerManager[] panels) => Ui.Column(panels).Spaced(6);

    private static SceneObject Arena(string name, INode left, INode right, out FightScreen screen)
    {
        var root = Ui.Group(name,
                left.At(Anchor.TopLeft, Ui.Margin, -Ui.Margin),
                right.At(Anchor.TopRight, -Ui.Margin, -Ui.Margin),
                Ui.Column(HitsLayout.Cards().Keep(out var cards), HitsLayout.History().Keep(out var history)).Spaced(10)
                    .At(Anchor.Top, 0, -122),
                ControlsLayout.Build().Keep(out var controls),
                KnockedOut().Keep(out var knockedOut))
            .Hidden().Setup(it => it.Tag = ZentroConnectionLost.FightPanelTag)
            .With(new ZentroGameplayCommunication().Keep(out var communication), new SoundPlayer().Keep(out var sound));
        // Attached only once the tree exists, because the cards, the communication and the sound
        // player are caught while it is built.
        var engine = root.Attach(new SkillReceivedManager { HitInfoManager = cards, Communication = communication, AudioSource = sound });
        screen = new FightScreen(communication, engine, controls, history, knockedOut.Owner);
        return root;
    }

    /// <summary>
    /// Starts both hidden and at scale 0, so whoever shows it has to activate it and scale it up.
    /// The centre pivot makes it grow from its middle. It is anchored at the same corner and offset
    /// as the skill row in ControlsLayout.
    /// </summary>
    private static StackLayout KnockedOut() => Ui.Row(
            Ui.Picture("Fight/KnockedOut", 160),
            Ui.Column(Ui.Heading("ZWF1"), Ui.Body("ZWF2")).Spaced(6))
        .Named("KnockedOut").Padded(new Insets(28, 8, 36, 16)).Sized(894, 203).OnPanel(Palette.Blue, 44)
        .At(Anchor.BottomRight, -Ui.Margin, 18).PivotedAt(Anchor.Center).Scaled(0).Hidden();
}

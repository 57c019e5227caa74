/*
 * Holds the scene names that ZentroSceneManager loads and compares, so each value must match the
 * name of its scene exactly.
 */
namespace Zentro.App.Core.Navigation;

internal static class SceneNames
{
    public const string Intro = "IntroScene";
    public const string Loading = "LoadingScene";
    public const string Connect = "ConnectScene";
    public const string ProfileList = "ProfileListScene";
    public const string ProfileCreation = "ProfileCreationScene";
    public const string Analog = "AnalogScene";
    public const string FightLobby = "ZentroWarLobby";
    public const string Fight = "ZentroWarOnline";
}

namespace Zentro.App.Theme;

internal static class Palette;

/*
 * Renders every recipe to a mono WAV file below the folder given as first argument, making
 * subfolders for names such as "Skills/LaserGun".
 */
using Zentro.Runtime;
using Zentro.Sounds;

var folder = args.FirstOrDefault() ?? "assets/Sounds";
foreach (var (name, notes) in Recipes.All)
{
    var path = Path.Combine(folder, $"{name}.wav");
    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    File.WriteAllBytes(path, Wav.Encode(Synthesiser.Render(notes), Synthesiser.Frequency, channels: 1));
}

Console.WriteLine($"Wrote {Recipes.All.Count} sounds to {folder}.");

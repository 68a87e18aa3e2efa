using System.Globalization;
using Gloam.Engine.Tests.Support;

namespace Gloam.Desktop.Tests.Support;

/// <summary>
/// A scratch content folder with one scene: a listener at the origin and a looping 440 Hz tone
/// played from a point to its side, loud enough to be heard at full volume there.
/// </summary>
public sealed class ToneContent : IDisposable
{
    public const float ToneHz = 440f;

    public ToneContent(float x = 5f, float pitch = 1f)
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "gloam-tone-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(File("scenes"));
        Directory.CreateDirectory(File("sounds"));
        System.IO.File.WriteAllText(File("settings.json"), """{ "startupScene": "Tone", "title": "Tone" }""");
        System.IO.File.WriteAllBytes(File("sounds/tone.wav"), WavFiles.Tone(1f, rate: 44100));
        var at = x.ToString(CultureInfo.InvariantCulture);
        var rate = pitch.ToString(CultureInfo.InvariantCulture);
        System.IO.File.WriteAllText(File("scenes/Tone.json"), $$"""
            { "objects": [
              { "name": "Ears", "components": [ { "type": "SoundListener" } ] },
              { "name": "Radio", "position": [{{at}}, 0, 0], "components": [
                { "type": "SoundSource", "clip": "sounds/tone.wav", "loop": true, "spatial": true, "minDistance": 10, "pitch": {{rate}} } ] }
            ] }
            """);
    }

    public string Path { get; }

    public string File(string relative) => System.IO.Path.Combine(Path, relative);

    /// <summary>Arguments that run the scene for a few fixed frames with preferences kept in the folder.</summary>
    public string[] Run(int frames) => ["--content", Path, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--frame-time", "0.02", "--prefs", File("prefs.json")];

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

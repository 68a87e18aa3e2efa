using Gloam.Desktop.Audio;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Tests.Support;

namespace Gloam.Desktop.Tests.Support;

/// <summary>
/// A world with a content folder holding a few short tones, a fake sound device and the matcher that
/// drives it, stepped the way the window steps them: the world's frame, then the match.
/// </summary>
internal sealed class SoundWorld : IDisposable
{
    public const float Dt = 0.02f;

    public SoundWorld(int capacity = int.MaxValue)
    {
        Content = Path.Combine(Path.GetTempPath(), "gloam-sound-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Content, "sounds"));
        File.WriteAllBytes(Sound("tone.wav"), WavFiles.Tone(0.1f));
        File.WriteAllBytes(Sound("long.wav"), WavFiles.Tone(1f, rate: 11025, channels: 2));
        World = new World(new WorldOptions { ContentRoot = Content, Log = Log });
        Device = new FakeSoundDevice { Capacity = capacity };
        Matcher = new VoiceMatcher(Device, Log);
    }

    public string Content { get; }
    public Log Log { get; } = new();
    public World World { get; }
    public FakeSoundDevice Device { get; }
    public VoiceMatcher Matcher { get; }

    public IReadOnlyList<AudibleVoice> Audible => World.Service<SoundService>()!.Audible;

    public string Sound(string name) => Path.Combine(Content, "sounds", name);

    /// <summary>Loads a scene of one object per source, each given as the SoundSource's JSON fields.</summary>
    public void Load(params string[] sources)
    {
        var objects = sources.Select((fields, i) => $$"""{ "name": "S{{i}}", "components": [ { "type": "SoundSource", {{fields}} } ] }""");
        World.Scenes.LoadText("Sounds", $$"""{ "objects": [ {{string.Join(", ", objects)}} ] }""");
    }

    public SoundSource Source(int i) => World.FindByName("S" + i)!.Get<SoundSource>()!;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.RunFrame(Dt);
            Matcher.Match(Audible);
        }
    }

    public void Dispose()
    {
        Matcher.Dispose();
        try
        {
            Directory.Delete(Content, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

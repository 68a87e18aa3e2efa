using Gloam.Engine.Core;
using Gloam.Engine.Preferences;
using Gloam.Game.Shell;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Levels;

/// <summary>A small level for one script: named parts, the script placed by its scene name, time in fixed frames.</summary>
sealed class LevelStage(PreferenceStore? prefs = null)
{
    public readonly World W = GameWorlds.New(prefs);
    readonly Dictionary<string, Entity> _parts = new();

    public Entity Part(string name, bool shown = false)
    {
        if (_parts.TryGetValue(name, out var made)) return made;
        var e = W.CreateEntity(name);
        e.SetActive(shown);
        _parts[name] = e;
        return e;
    }

    public T Place<T>(string member, Action<T> wire) where T : Component
    {
        var c = (T)W.Registry.Create(member)!;
        var e = new Entity(member);
        e.Add(c);
        wire(c);
        W.Attach(e);
        return c;
    }

    /// <summary>Every public object field of the script wired to a part named like the field (shown unless listed hidden).</summary>
    public T PlaceWired<T>(string member, ICollection<string> hidden) where T : Component =>
        Place<T>(member, c =>
        {
            foreach (var f in c.GetType().GetFields())
                if (f.FieldType == typeof(Entity)) f.SetValue(c, Part(f.Name, shown: !hidden.Contains(f.Name)));
        });

    public bool Shows(string name) => _parts[name].ActiveSelf;

    public bool Gone(string name) => _parts[name].IsGone;

    public FadeInOut.Shared Fade => FadeInOut.Of(W);

    /// <summary>Runs to that many seconds after the script's start (its start runs on the first frame).</summary>
    public void At(float seconds)
    {
        var target = (int)Math.Round(seconds / GameWorlds.Dt) + 1;
        W.Run(target - (int)W.Time.FrameCount);
    }
}

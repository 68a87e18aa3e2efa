/*
 * Supplies components whose fields cover the kinds of value a scene file can set, from numbers and
 * enums to assets, entity references and lists. The initial values differ from type defaults in
 * places, such as count at 3, so a test can tell a field left alone from one set to zero.
 */
using System.Numerics;
using Gloam.Engine.Assets;
using Gloam.Engine.Core;
using Gloam.Engine.Maths;
using Gloam.Engine.Rendering;
using Gloam.Engine.Scenes;

namespace Gloam.Engine.Tests.Support;

public enum Mood
{
    Calm,
    Scared,
}

public sealed class Cue
{
    public Entity? Target;
    public string Method = "";
}

/// <summary>A component with a field of every kind a scene can set.</summary>
public sealed class Fixture : Component
{
    public int count = 3;
    public float speed = 0.5f;
    public bool flag;
    public string text = "";
    public Mood mood;
    public Vector3 offset;
    public Quaternion turn = Quaternion.Identity;
    public Color tint = Color.White;
    public Texture? picture;
    public Shader? look;
    public Entity? target;
    public Fixture? partner;
    public Entity? prototype;
    public List<Entity> targets = new();
    public Cue[] cues = [];
    public int woke;

    /// <summary>
    /// C# forbids a member named like its class, so the attribute supplies that scene name.
    /// </summary>
    [SceneName("Fixture")]
    public int sameAsClass;

    /// <summary>
    /// A hyphen cannot appear in a C# field name.
    /// </summary>
    [SceneName("max-range")]
    public float maxRange = 10;

    protected internal override void Wake() => woke++;

    /// <summary>
    /// Null means the values are accepted: 0 passes and -1 gives the message.
    /// </summary>
    public override string? CheckSceneValues() => count < 0 ? "count must be 0 or more" : null;
}

/// <summary>A family of one class whose members scenes name separately.</summary>
public sealed class Door : Component
{
    public float openTime = 1;

    [ScenePresets]
    public static IEnumerable<ComponentPreset> Presets =>
    [
        ComponentPreset.Of<Door>("FastDoor", d => d.openTime = 0.2f),
        ComponentPreset.Of<Door>("Door-Slow-2", d => d.openTime = 3f),
    ];
}

using System.Collections;
using System.Reflection;
using Gloam.Engine.Animation;
using Gloam.Engine.Core;
using Gloam.Engine.Messaging;

namespace Gloam.Engine.Scenes;

/// <summary>
/// The content check of names a scene binds: every method name a field marks with
/// <see cref="NamesMethodAttribute"/> (button and tap bindings, relays, message lists), every clip
/// event, and every scene name a field marks with <see cref="NamesSceneAttribute"/>, resolved
/// against the objects and scenes they will reach. It reads files without waking anything; at play
/// time a send keeps its own rule on a missing receiver.
/// </summary>
public static class BindingCheck
{
    const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Problems of a scene file. Throws <see cref="SceneLoadException"/> when the file itself is broken.</summary>
    public static List<SceneError> Scene(World world, string sceneName)
    {
        var data = SceneReader.ReadScene(world, sceneName);
        return Check(world, $"scenes/{sceneName}.json", data.Roots);
    }

    /// <summary>Problems of a scene given as text (a changed copy of a file, in tests).</summary>
    public static List<SceneError> SceneText(World world, string sceneName, string json)
    {
        var file = $"scenes/{sceneName}.json";
        return Check(world, file, SceneReader.ReadSceneText(world, sceneName, file, json).Roots);
    }

    /// <summary>Problems of a template file on its own (what a placement sets later is not there yet).</summary>
    public static List<SceneError> Template(World world, string templateName)
    {
        var prototype = SceneReader.ReadPrototype(world, templateName);
        var file = templateName.EndsWith(".json", StringComparison.Ordinal) ? templateName : $"templates/{templateName}.json";
        // A rig's holder never reaches a scene: its objects are the roots.
        var roots = prototype.IsRig ? prototype.Root.Children : (IReadOnlyList<Entity>)[prototype.Root];
        return Check(world, file, roots);
    }

    /// <summary>Problems of detached objects read from <paramref name="file"/>.</summary>
    public static List<SceneError> Check(World world, string file, IEnumerable<Entity> roots)
    {
        var errors = new List<SceneError>();
        foreach (var root in roots) Walk(world, file, root, root.Name, errors);
        return errors;
    }

    static void Walk(World world, string file, Entity e, string path, List<SceneError> errors)
    {
        foreach (var c in e.Components)
        {
            CheckValue(world, file, path, c.SceneTypeName, c, errors);
            if (c is ClipPlayer player) CheckClips(file, path, player, errors);
        }
        foreach (var child in e.Children) Walk(world, file, child, path + "/" + child.Name, errors);
    }

    /// <summary>The marked members of a component or record, and the records below it.</summary>
    static void CheckValue(World world, string file, string path, string field, object holder, List<SceneError> errors)
    {
        CheckScenes(world, file, path, field, holder, errors);
        foreach (var m in SceneSchema.For(holder.GetType()).Members)
        {
            var name = field + "." + m.Name;
            var value = m.Get(holder);
            if (m.Info.GetCustomAttribute<NamesMethodAttribute>() is { } method && value is string text && text.Length > 0)
            {
                foreach (var receiver in Receivers(holder, method.Receivers))
                    if (!Reaches(receiver, text, method.Reach))
                        errors.Add(new SceneError(file, path, name, NotReached(receiver, text, method.Reach)));
            }
            else if (value is IList list && value is not string)
            {
                for (var i = 0; i < list.Count; i++)
                    if (list[i] is { } item && EntityCopier.IsRecord(item.GetType())) CheckValue(world, file, path, $"{name}[{i}]", item, errors);
            }
            else if (value is not null && EntityCopier.IsRecord(value.GetType()))
            {
                CheckValue(world, file, path, name, value, errors);
            }
        }
    }

    /// <summary>Scene names: marked members whether scenes set them or a family's preset does.</summary>
    static void CheckScenes(World world, string file, string path, string field, object holder, List<SceneError> errors)
    {
        foreach (var m in SceneNameMembers(holder.GetType()))
        {
            var value = m switch { FieldInfo f => f.GetValue(holder), PropertyInfo p => p.GetValue(holder), _ => null };
            if (value is string scene && scene.Length > 0 && !world.Scenes.Exists(scene))
                errors.Add(new SceneError(file, path, $"{field}.{m.Name}", $"there is no scene named '{scene}'"));
        }
    }

    static IEnumerable<MemberInfo> SceneNameMembers(Type type)
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
            foreach (var m in t.GetMembers(Members | BindingFlags.DeclaredOnly))
                if (m is FieldInfo or PropertyInfo && m.IsDefined(typeof(NamesSceneAttribute), false)) yield return m;
    }

    static void CheckClips(string file, string path, ClipPlayer player, List<SceneError> errors)
    {
        var seen = new HashSet<MotionClip>(ReferenceEqualityComparer.Instance);
        foreach (var clip in player.clips.Prepend(player.clip))
        {
            if (clip is null || !seen.Add(clip)) continue;
            foreach (var ev in clip.Events)
                if (!Reaches(player.Entity, ev.Method, MethodReach.Message))
                    errors.Add(new SceneError(file, path, $"ClipPlayer: clip '{clip.Name}' at {ev.Time} s", NotReached(player.Entity, ev.Method, MethodReach.Message)));
        }
    }

    static IEnumerable<Entity> Receivers(object holder, IReadOnlyList<string> fields)
    {
        foreach (var f in fields)
        {
            var value = Find(holder.GetType(), f) switch
            {
                FieldInfo fi => fi.GetValue(holder),
                PropertyInfo pi => pi.GetValue(holder),
                _ => throw new InvalidOperationException($"{holder.GetType().Name} has no field '{f}' to name a receiver"),
            };
            switch (value)
            {
                case Entity e:
                    yield return e;
                    break;
                case Component c when c.entity is not null:
                    yield return c.entity;
                    break;
                case IEnumerable many and not string:
                    foreach (var item in many)
                        if (item is Entity each) yield return each;
                    break;
            }
        }
    }

    static MemberInfo? Find(Type type, string name)
    {
        for (var t = type; t is not null; t = t.BaseType)
        {
            if (t.GetField(name, Members | BindingFlags.DeclaredOnly) is { } f) return f;
            if (t.GetProperty(name, Members | BindingFlags.DeclaredOnly) is { } p) return p;
        }
        return null;
    }

    static bool Reaches(Entity receiver, string method, MethodReach reach)
    {
        foreach (var c in receiver.Components)
        {
            var type = c.GetType();
            if (reach == MethodReach.Message ? MethodCache.FindMessageTarget(type, method) is not null : MethodCache.FindPublic(type, method) is not null)
                return true;
        }
        return false;
    }

    static string NotReached(Entity receiver, string method, MethodReach reach) => reach == MethodReach.Message
        ? $"no component of '{receiver.Path}' takes the message '{method}'"
        : $"no component of '{receiver.Path}' has a public method '{method}' to call";
}

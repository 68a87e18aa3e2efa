/*
 * Turns a JSON value into the .NET value that a member, element or record field wants. ReadValue
 * picks a reader by the target type, and the list and record readers call it again for what they
 * hold, so error fields such as "waves[2].speed" build up on the way down. A reference to another
 * object cannot be answered while objects are still being made: ReadReference queues it in
 * _references with a delegate that stores the result, and ResolveReferences works the queue off
 * later. Otherwise null stands for a JSON null or a bad value, and callers compare error counts to
 * tell which.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Gloam.Engine.Assets;
using Gloam.Engine.Core;
using Gloam.Engine.Maths;

namespace Gloam.Engine.Scenes;

internal sealed partial class SceneReader
{
    /// <summary>
    /// Reads one value for a member of type <paramref name="type"/>. References return
    /// <see cref="Unresolved"/> and are assigned through <paramref name="assignLater"/> in phase two.
    /// A bad value is an error and gives null.
    /// </summary>
    object? ReadValue(JsonElement v, Type type, string path, string field, Action<object?>? assignLater, SceneRangeAttribute? range = null)
    {
        // Only a nullable value type takes null here. It then goes on as the type inside, so int?
        // and int share the checks below.
        var underlying = Nullable.GetUnderlyingType(type);
        if (underlying is not null)
        {
            if (v.ValueKind == JsonValueKind.Null) return null;
            type = underlying;
        }

        // string and string? are one type at run time, so null is accepted for both.
        if (type == typeof(string))
        {
            if (v.ValueKind == JsonValueKind.String) return v.GetString();
            if (v.ValueKind == JsonValueKind.Null) return null;
            return Bad(path, field, "text");
        }
        if (type == typeof(bool))
            return v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : Bad(path, field, "true or false");
        // TryGetInt32 refuses fractions and overflow, so 1.5 and 3000000000 are both errors; the
        // second fits a long. Without a range the whole span of the type is allowed.
        if (type == typeof(int))
            return v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? Ranged(i, range, path, field, i) : Bad(path, field, "a whole number");
        if (type == typeof(long))
            return v.ValueKind == JsonValueKind.Number && v.TryGetInt64(out var l) ? Ranged(l, range, path, field, l) : Bad(path, field, "a whole number");
        // The cast is tested too, because 1e39 is finite as a double but infinite as a float. The
        // range is checked on the double, before rounding, and is ±1000000 unless the member has
        // its own.
        if (type == typeof(float))
            return v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var f) && float.IsFinite((float)f)
                ? Ranged(f, range ?? SceneRanges.Decimal, path, field, (float)f)
                : Bad(path, field, "a finite number");
        if (type == typeof(double))
            return v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var d) && double.IsFinite(d)
                ? Ranged(d, range ?? SceneRanges.Decimal, path, field, d)
                : Bad(path, field, "a finite number");
        if (type.IsEnum) return ReadEnum(v, type, path, field);
        if (type == typeof(Vector2)) return ReadFloats(v, 2, 2, path, field, range) is { } a2 ? new Vector2(a2[0], a2[1]) : null;
        if (type == typeof(Vector3)) return ReadFloats(v, 3, 3, path, field, range) is { } a3 ? new Vector3(a3[0], a3[1], a3[2]) : null;
        if (type == typeof(Vector4)) return ReadFloats(v, 4, 4, path, field, range) is { } a4 ? new Vector4(a4[0], a4[1], a4[2], a4[3]) : null;
        if (type == typeof(Rect)) return ReadFloats(v, 4, 4, path, field, range) is { } r ? new Rect(r[0], r[1], r[2], r[3]) : null;
        if (type == typeof(Quaternion))
        {
            // The count decides the meaning: three numbers are Euler angles, four are the x, y, z
            // and w of a quaternion. Four must have a squared length above 1e-12, a length of
            // about 0.000001, because normalizing a zero quaternion divides by zero.
            var q = ReadFloats(v, 3, 4, path, field, range);
            if (q is null) return null;
            if (q.Length == 3) return MathX.Euler(q[0], q[1], q[2]);
            var quaternion = new Quaternion(q[0], q[1], q[2], q[3]);
            return quaternion.LengthSquared() > 1e-12f ? Quaternion.Normalize(quaternion) : Bad(path, field, "three Euler angles or a quaternion that is not zero");
        }
        if (type == typeof(Color))
        {
            // Text that is no hex colour falls through to ReadFloats, which reports it as not
            // being a list. Three numbers give an opaque colour, with alpha 1.
            if (v.ValueKind == JsonValueKind.String && Color.TryParseHex(v.GetString()!, out var hex)) return hex;
            var c = ReadFloats(v, 3, 4, path, field, range);
            return c is null ? null : new Color(c[0], c[1], c[2], c.Length == 4 ? c[3] : 1f);
        }
        if (type == typeof(Rendering.Shader))
        {
            if (v.ValueKind == JsonValueKind.Null) return null;
            return v.ValueKind == JsonValueKind.String && Rendering.Shader.Find(v.GetString()) is { } shader
                ? shader
                : Bad(path, field, "a shader name (" + Rendering.Shader.KnownNames + ")");
        }
        if (typeof(Asset).IsAssignableFrom(type)) return ReadAsset(v, type, path, field);
        if (type == typeof(Entity) || typeof(Component).IsAssignableFrom(type)) return ReadReference(v, type, path, field, assignLater);
        // The member's range is handed down to the elements: it bounds the numbers in the list,
        // not its length.
        if (type.IsArray) return ReadArray(v, type.GetElementType()!, path, field, range);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return ReadList(v, type, path, field, range);
        if (EntityCopier.IsRecord(type)) return ReadRecord(v, type, path, field);
        Error(path, field, $"values of type {type.Name} cannot be written in a scene");
        return null;
    }

    /// <summary>
    /// Returns null so that a reader can report and leave in a single expression.
    /// </summary>
    object? Bad(string path, string field, string expected)
    {
        Error(path, field, $"must be {expected}");
        return null;
    }

    /// <summary><paramref name="value"/> when <paramref name="number"/> lies in the range, else an error naming the field.</summary>
    object? Ranged(double number, SceneRangeAttribute? range, string path, string field, object value) =>
        range is null || SceneRanges.Holds(range, number) ? value : Bad(path, field, SceneRanges.Describe(range));

    /// <summary>
    /// Names are case-sensitive. Enum.TryParse also accepts digits in quotes, so IsDefined is
    /// needed as well: "7" parses for an enum without a member of that value, and is refused here.
    /// </summary>
    object? ReadEnum(JsonElement v, Type type, string path, string field)
    {
        if (v.ValueKind == JsonValueKind.String && Enum.TryParse(type, v.GetString(), false, out var named) && Enum.IsDefined(type, named!))
            return named;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n)) return Enum.ToObject(type, n);
        return Bad(path, field, "one of " + string.Join(", ", Enum.GetNames(type)));
    }

    /// <summary>
    /// Gives the numbers whole or not at all: the first bad one ends the reading with an error. The
    /// length of the result tells the caller which form was written, such as 3 or 4 for a colour.
    /// </summary>
    float[]? ReadFloats(JsonElement v, int min, int max, string path, string field, SceneRangeAttribute? range = null)
    {
        range ??= SceneRanges.Decimal;
        var what = min == max ? $"a list of {min} numbers" : $"a list of {min} to {max} numbers";
        if (v.ValueKind != JsonValueKind.Array) return (float[]?)Bad(path, field, what);
        var n = v.GetArrayLength();
        if (n < min || n > max) return (float[]?)Bad(path, field, what);
        var result = new float[n];
        var i = 0;
        foreach (var item in v.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetDouble(out var d) || !float.IsFinite((float)d))
                return (float[]?)Bad(path, field, what + " (finite)");
            if (!SceneRanges.Holds(range, d)) return (float[]?)Bad(path, field, what + ", each " + SceneRanges.Describe(range));
            result[i++] = (float)d;
        }
        return result;
    }

    object? ReadAsset(JsonElement v, Type type, string path, string field)
    {
        if (v.ValueKind == JsonValueKind.Null) return null;
        if (v.ValueKind != JsonValueKind.String) return Bad(path, field, "a content path such as \"textures/black.png\"");
        var rel = v.GetString()!;
        // Asked before loading, so a type this build has no loader for gets its own message
        // instead of a failed load.
        if (!_world.Content.CanLoad(type))
        {
            Error(path, field, $"{type.Name} assets cannot be loaded in this build");
            return null;
        }
        try
        {
            // Only a ContentException becomes an error of the field; other exceptions leave the
            // reader. The asset is noted so that the cache can tell when what was read from this
            // file is out of date.
            var asset = _world.Content.Load(type, rel);
            _assetsRead.Add(asset);
            return asset;
        }
        catch (ContentException ex)
        {
            Error(path, field, ex.Message);
            return null;
        }
    }

    /// <summary>
    /// A "template" is answered at once, since its prototype does not depend on this file's
    /// objects. A "ref" has to wait, because its id may stand further down the file. If both are
    /// given, "template" wins.
    /// </summary>
    object? ReadReference(JsonElement v, Type type, string path, string field, Action<object?>? assignLater)
    {
        if (v.ValueKind == JsonValueKind.Null) return null;
        if (v.ValueKind != JsonValueKind.Object) return Bad(path, field, "null, {\"ref\": \"id\"} or {\"template\": \"Name\"}");
        if (v.TryGetProperty("template", out var t) && t.ValueKind == JsonValueKind.String)
        {
            if (type != typeof(Entity)) return Bad(path, field, "a reference to an object, not a template");
            try
            {
                var prototype = ReadPrototype(_world, t.GetString()!, _depth + 1);
                _templatesPlaced.Add((t.GetString()!, prototype));
                if (prototype.IsRig) return Bad(path, field, "a template of one object, not a rig");
                // Unlike PlaceTemplate this hands out the prototype's root itself, not a copy: the
                // field points at the template and nothing is added to the scene.
                return prototype.Root;
            }
            catch (SceneLoadException ex)
            {
                foreach (var err in ex.Errors)
                    if (_errors.Count < MaxErrors) _errors.Add(err);
                Error(path, field, $"template '{t.GetString()}' cannot be read (see above)");
                return null;
            }
        }
        if (!v.TryGetProperty("ref", out var r) || r.ValueKind != JsonValueKind.String || r.GetString()!.Length == 0)
            return Bad(path, field, "{\"ref\": \"id\"}");
        var componentName = v.TryGetProperty("component", out var cn) && cn.ValueKind == JsonValueKind.String ? cn.GetString() : null;
        // A caller without a delegate has no way to receive the object later, so a reference is
        // refused there instead of being queued.
        if (assignLater is null) return Bad(path, field, "a value here, not a reference");
        // Only strings, the type and the delegate are queued, no JsonElement, because the document
        // is disposed before the references are resolved.
        _references.Add(new PendingReference(r.GetString()!, componentName, type, path, field, assignLater));
        return Unresolved.Instance;
    }

    object? ReadArray(JsonElement v, Type elem, string path, string field, SceneRangeAttribute? range)
    {
        if (v.ValueKind == JsonValueKind.Null) return null;
        if (v.ValueKind != JsonValueKind.Array) return Bad(path, field, "a list");
        var array = Array.CreateInstance(elem, v.GetArrayLength());
        var i = 0;
        foreach (var item in v.EnumerateArray())
        {
            // The delegate may run long after the loop, when i has moved past the end, so it
            // captures a copy made for this element.
            var index = i;
            var before = _errors.Count;
            var value = ReadValue(item, elem, path, $"{field}[{i}]", x => array.SetValue(x, index), range);
            if (value is not Unresolved && _errors.Count == before) TrySet(() => array.SetValue(value, index), path, $"{field}[{i}]");
            i++;
        }
        return array;
    }

    /// <summary>
    /// Each element gets its slot before its value is read, so the index exists when the value, or
    /// later a reference, is stored. A failed element also keeps its place: if the second of three
    /// is bad, the third still goes to index 2.
    /// </summary>
    object? ReadList(JsonElement v, Type listType, string path, string field, SceneRangeAttribute? range)
    {
        if (v.ValueKind == JsonValueKind.Null) return null;
        if (v.ValueKind != JsonValueKind.Array) return Bad(path, field, "a list");
        var elem = listType.GetGenericArguments()[0];
        var list = (IList)Activator.CreateInstance(listType)!;
        var i = 0;
        foreach (var item in v.EnumerateArray())
        {
            var index = i;
            // A value type needs a real default instance, as a List<int> cannot take null.
            list.Add(elem.IsValueType ? Activator.CreateInstance(elem) : null);
            var before = _errors.Count;
            var value = ReadValue(item, elem, path, $"{field}[{i}]", x => list[index] = x, range);
            if (value is not Unresolved && _errors.Count == before) TrySet(() => list[index] = value, path, $"{field}[{i}]");
            i++;
        }
        return list;
    }

    /// <summary>
    /// Starts from the parameterless constructor, so fields the node leaves out keep what that gave
    /// them. The range of the member holding the record is not passed on; each field brings its
    /// own. Field "count" of a record in "loot" is reported as "loot.count".
    /// </summary>
    object? ReadRecord(JsonElement v, Type type, string path, string field)
    {
        if (v.ValueKind == JsonValueKind.Null) return null;
        if (v.ValueKind != JsonValueKind.Object) return Bad(path, field, $"an object with the fields of {type.Name}");
        var record = Activator.CreateInstance(type)!;
        var schema = SceneSchema.For(type);
        foreach (var p in v.EnumerateObject())
        {
            var member = schema.Find(p.Name);
            var sub = field + "." + p.Name;
            if (member is null)
            {
                Error(path, sub, $"{type.Name} has no field '{p.Name}'");
                continue;
            }
            var before = _errors.Count;
            var value = ReadValue(p.Value, member.Type, path, sub, x => member.Set(record, x), member.Range);
            if (value is not Unresolved && _errors.Count == before) SetMember(member, record, value, path, sub);
        }
        return record;
    }

    /// <summary>
    /// Storing an element can throw, for one when the value does not fit the element type; that
    /// becomes an error of the element and reading goes on.
    /// </summary>
    void TrySet(Action set, string path, string field)
    {
        try
        {
            set();
        }
        catch (Exception ex)
        {
            Error(path, field, ex.Message);
        }
    }

    /// <summary>
    /// Called by Finish when the whole file has been read, so objects may refer to later ones and
    /// to each other. A target that is not found is reported and the next reference is tried.
    /// </summary>
    void ResolveReferences()
    {
        foreach (var r in _references)
        {
            var target = FindTarget(r.Target);
            if (target is null)
            {
                Error(r.ObjectPath, r.Field, $"no object with id '{r.Target}' in this file");
                continue;
            }
            if (r.Type == typeof(Entity))
            {
                r.Assign(target);
                continue;
            }
            Component? found = null;
            foreach (var c in target.Components)
            {
                // A field of a base type accepts derived components too, and the first match in
                // the object's order is taken. The optional "component" name narrows the choice
                // when several would fit.
                if (!r.Type.IsInstanceOfType(c)) continue;
                if (r.ComponentName is not null && c.SceneTypeName != r.ComponentName) continue;
                found = c;
                break;
            }
            if (found is null)
            {
                Error(r.ObjectPath, r.Field, $"object '{r.Target}' has no {r.ComponentName ?? r.Type.Name}");
                continue;
            }
            r.Assign(found);
        }
    }

    /// <summary>
    /// The text is cut at its first slash: "door/Frame/Handle" finds the id "door" and then the
    /// object at "Frame/Handle" below it. This reaches parts of a placed template, whose own ids
    /// are not in the table.
    /// </summary>
    Entity? FindTarget(string reference)
    {
        var slash = reference.IndexOf('/');
        var id = slash < 0 ? reference : reference[..slash];
        if (!_ids.TryGetValue(id, out var e)) return null;
        return slash < 0 ? e : e.Child(reference[(slash + 1)..]);
    }

}

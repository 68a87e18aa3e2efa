/*
 * Turns the JSON nodes of objects, template placements and components into entities. ReadObject
 * makes an entity, or copies one from a template's prototype, then applies the node's keys in a
 * fixed order and calls ReadComponent and ReadObjectList for what hangs below it. RigOf and
 * PlaceRig handle entries that expand to several objects, and ApplyOverride changes parts of a
 * copy that is already placed. Problems go to the shared error list and reading carries on, so one
 * load can report many of them. The ids gathered in _ids are what references are resolved against
 * once the tree stands.
 */
using System.Numerics;
using System.Text.Json;
using Gloam.Engine.Core;
using Gloam.Engine.Maths;

namespace Gloam.Engine.Scenes;

internal sealed partial class SceneReader
{
    /// <summary>
    /// Compared ordinally, so "Name" is not "name" and is reported as unknown. A key that
    /// ReadObject learns to read must be listed here too, or files using it are refused.
    /// </summary>
    static readonly HashSet<string> ObjectKeys = new(StringComparer.Ordinal)
    {
        "name", "id", "tag", "layer", "active", "position", "rotation", "scale", "components", "children", "template", "set",
    };

    /// <summary>
    /// Gives null only after an error has been recorded, so callers can drop the entry and go on.
    /// The order matters: components and children come before "set", so overrides work on the
    /// complete object, and the id is entered last, after those of the children. If a parent and
    /// its child share an id, the child keeps it and the error names the parent.
    /// </summary>
    Entity? ReadObject(JsonElement node, string parentPath)
    {
        // A name of the wrong kind counts as absent here and is reported further down, once there
        // is a path to report it under.
        var name = node.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : null;
        Entity e;
        string path;
        if (node.TryGetProperty("template", out var t))
        {
            if (t.ValueKind != JsonValueKind.String)
            {
                Error(Join(parentPath, name ?? "?"), "template", "must be a template name");
                return null;
            }
            var placed = PlaceTemplate(t.GetString()!, Join(parentPath, name ?? t.GetString()!));
            if (placed is null) return null;
            e = placed;
            // Without a name in the node, the entity keeps the one it was copied with. The path is
            // built after this, so errors and child paths use the final name.
            if (name is not null) e.Name = name;
            path = Join(parentPath, e.Name);
        }
        else
        {
            e = new Entity(name ?? "Object");
            path = Join(parentPath, e.Name);
        }
        if (name is null && node.TryGetProperty("name", out var badName)) Error(path, "name", $"must be text, not {badName.ValueKind}");

        foreach (var p in node.EnumerateObject())
            if (!ObjectKeys.Contains(p.Name)) Error(path, p.Name, "unknown key for an object");

        // On a placement this works on the copy, so a key the node leaves out keeps the template's
        // value.
        ReadObjectProperties(e, node, path);

        // On a placement these join the components the copy already has; changing one of those
        // takes a "set" entry.
        if (node.TryGetProperty("components", out var comps))
        {
            if (comps.ValueKind != JsonValueKind.Array) Error(path, "components", "must be a list");
            else foreach (var c in comps.EnumerateArray()) ReadComponent(e, c, path);
        }
        if (node.TryGetProperty("children", out var children))
        {
            if (children.ValueKind != JsonValueKind.Array) Error(path, "children", "must be a list");
            else foreach (var child in ReadObjectList(children, path)) e.AttachChildRaw(child);
        }
        if (node.TryGetProperty("set", out var set))
        {
            if (e.Components.Count == 0 && e.ChildCount == 0 && !node.TryGetProperty("template", out _))
                Error(path, "set", "only a template placement has parts to set");
            else if (set.ValueKind != JsonValueKind.Array) Error(path, "set", "must be a list of {\"path\", \"type\", fields}");
            else foreach (var entry in set.EnumerateArray()) ApplyOverride(e, entry, path);
        }
        // Ids inside a template of one object never enter this table, so placing it twice causes
        // no clash; a rig's ids do, through PlaceRig.
        if (node.TryGetProperty("id", out var id))
        {
            if (id.ValueKind != JsonValueKind.String || id.GetString()!.Length == 0) Error(path, "id", "must be non-empty text");
            else if (!_ids.TryAdd(id.GetString()!, e)) Error(path, "id", $"'{id.GetString()}' is used by another object of this file");
        }
        return e;
    }

    /// <summary>Tag, layer, active flag and placement of an object node (or an override entry).</summary>
    void ReadObjectProperties(Entity e, JsonElement node, string path)
    {
        if (node.TryGetProperty("tag", out var tag))
        {
            // JSON null clears the tag, which lets a placement remove one its template gave.
            if (tag.ValueKind == JsonValueKind.Null) e.Tag = null;
            else if (tag.ValueKind == JsonValueKind.String) e.Tag = tag.GetString();
            else Error(path, "tag", "must be text or null");
        }
        if (node.TryGetProperty("layer", out var layer))
        {
            // A number must be whole and name one of 32 layers, so 32 and 1.5 both end in the
            // error below. Text counts only when the lookup gives an index of 0 or more.
            if (layer.ValueKind == JsonValueKind.Number && layer.TryGetInt32(out var li) && li is >= 0 and < 32) e.Layer = li;
            else if (layer.ValueKind == JsonValueKind.String && Layers.IndexOf(layer.GetString()!) is var ln and >= 0) e.Layer = ln;
            else Error(path, "layer", "must be 0 to 31 or a layer name");
        }
        if (node.TryGetProperty("active", out var active))
        {
            if (active.ValueKind is JsonValueKind.True or JsonValueKind.False) e.activeSelf = active.GetBoolean();
            else Error(path, "active", "must be true or false");
        }
        // A failed read gives null, the pattern does not match and the entity keeps its present
        // position; the error is already recorded. Rotation and scale work the same way.
        if (node.TryGetProperty("position", out var pos) && ReadVector3(pos, path, "position") is { } p) e.LocalPosition = p;
        if (node.TryGetProperty("rotation", out var rot) && ReadValue(rot, typeof(Quaternion), path, "rotation", null) is Quaternion q) e.LocalRotation = q;
        if (node.TryGetProperty("scale", out var scale))
        {
            // A single number scales the axes alike: 2 becomes (2, 2, 2). Both forms are held to
            // the scale range of ±10000 instead of the general ±1000000.
            if (scale.ValueKind == JsonValueKind.Number)
            {
                if (ReadValue(scale, typeof(float), path, "scale", null, SceneRanges.Scale) is float s) e.LocalScale = new Vector3(s);
            }
            else if (ReadValue(scale, typeof(Vector3), path, "scale", null, SceneRanges.Scale) is Vector3 sv) e.LocalScale = sv;
        }
    }

    Vector3? ReadVector3(JsonElement v, string path, string field) =>
        ReadValue(v, typeof(Vector3), path, field, null) is Vector3 r ? r : null;

    /// <summary>
    /// Gives a copy of the prototype's root, so the placement's own keys and overrides change the
    /// copy and not the prototype. A rig is refused because the caller expects one entity.
    /// ReadObjectList diverts rigs before they get here, but the single "object" of a template file
    /// goes straight to ReadObject and can still name one.
    /// </summary>
    Entity? PlaceTemplate(string template, string path)
    {
        var prototype = Prototype(template, path);
        if (prototype is null) return null;
        if (prototype.IsRig)
        {
            Error(path, "template", $"'{template}' is a rig of several objects: place it in a list of objects or children, without a name or placement of its own");
            return null;
        }
        return EntityCopier.Copy(prototype.Root, _world.Registry);
    }

    TemplatePrototype? Prototype(string template, string path)
    {
        try
        {
            // Reading one level deeper than this reader is what lets ReadPrototype stop templates
            // that place themselves.
            var prototype = ReadPrototype(_world, template, _depth + 1);
            _templatesPlaced.Add((template, prototype));
            return prototype;
        }
        catch (SceneLoadException ex)
        {
            // The template's own errors come first, under its own file name; the one added after
            // them tells which placement was hit.
            foreach (var err in ex.Errors)
                if (_errors.Count < MaxErrors) _errors.Add(err);
            Error(path, "template", $"template '{template}' cannot be placed (see above)");
            return null;
        }
    }

    /// <summary>The rig an object entry places, or null when it places a single object (or nothing).</summary>
    (string Name, TemplatePrototype Prototype)? RigOf(JsonElement node)
    {
        // A malformed "template" gives null as well, so the entry goes on to ReadObject, which
        // reports it.
        if (!node.TryGetProperty("template", out var t) || t.ValueKind != JsonValueKind.String) return null;
        var name = t.GetString()!;
        // Only rig files are read here; a broken template is reported where it is placed.
        var prototype = _world.Content.Templates.Find(_world.Content, name);
        // Not in the cache, so the file must be read to learn whether it is a rig. ReadPrototype
        // keeps a good result, and the placing that follows can find it there. A missing or broken
        // template gives null and takes the single-object way, where PlaceTemplate meets the same
        // problem and records it.
        if (prototype is null)
        {
            var full = _world.Content.TemplateFile(name);
            if (full is null || !File.Exists(full)) return null;
            try
            {
                prototype = ReadPrototype(_world, name, _depth + 1);
            }
            catch (SceneLoadException)
            {
                return null;
            }
        }
        return prototype.IsRig ? (name, prototype) : null;
    }

    /// <summary>
    /// Puts a rig's objects side by side into the placing list. Its ids become ids of this file, and
    /// its "set" entries name their objects by path from the rig ("Player", "Wexu/Notebook").
    /// </summary>
    List<Entity> PlaceRig(JsonElement node, string template, TemplatePrototype prototype, string parentPath)
    {
        var path = Join(parentPath, template);
        foreach (var p in node.EnumerateObject())
            if (p.Name is not ("template" or "set")) Error(path, p.Name, "a rig's placement has only \"template\" and \"set\"");
        // RigOf fetched the prototype without going through Prototype, which records this
        // dependency for other placements.
        _templatesPlaced.Add((template, prototype));
        var holder = EntityCopier.Copy(prototype.Root, _world.Registry);
        if (node.TryGetProperty("set", out var set))
        {
            // Overrides must run while the parts still hang under the holder, because they are
            // found by path from it. The holder stands for the parent, so parentPath is passed: an
            // error at "Player" placed under "Room" reads "Room/Player".
            if (set.ValueKind != JsonValueKind.Array) Error(path, "set", "must be a list of {\"path\", \"type\", fields}");
            else foreach (var entry in set.EnumerateArray()) ApplyOverride(holder, entry, parentPath);
        }
        // The exported paths were taken below the prototype's holder and are looked up in the
        // copy, so an id leads to the copied object. Placing a rig that exports ids twice in one
        // file therefore ends in the error below.
        foreach (var (id, below) in prototype.Exported!)
        {
            var target = holder.Child(below);
            if (target is not null && !_ids.TryAdd(id, target))
                Error(path, "id", $"'{id}' of the rig is used by another object of this file");
        }
        // The children go into a list of their own first, so the loop does not walk the holder's
        // children while they leave it.
        var parts = new List<Entity>(holder.Children);
        foreach (var part in parts) part.DetachFromParent();
        return parts;
    }

    /// <summary>
    /// A missing or unknown "type" drops this component only; the rest of the object is still read.
    /// </summary>
    void ReadComponent(Entity e, JsonElement node, string path)
    {
        if (node.ValueKind != JsonValueKind.Object || !node.TryGetProperty("type", out var typeEl) || typeEl.ValueKind != JsonValueKind.String)
        {
            Error(path, "components", "each component is an object with a \"type\"");
            return;
        }
        var typeName = typeEl.GetString()!;
        var c = _world.Registry.Create(typeName);
        if (c is null)
        {
            Error(path, typeName, $"unknown component '{typeName}'");
            return;
        }
        c.entity = e;
        e.AddRawForCopy(c);
        SetComponentFields(c, node, path);
    }

    /// <summary>
    /// Walks the keys the node has, so a field it does not name keeps its value: the one a new
    /// component starts with, or the template's one for an override.
    /// </summary>
    void SetComponentFields(Component c, JsonElement node, string path, bool isOverride = false)
    {
        var schema = SceneSchema.For(c.GetType());
        foreach (var p in node.EnumerateObject())
        {
            switch (p.Name)
            {
                case "type":
                    continue;
                // These address the override and are not fields. In a plain component they go on
                // to the field lookup like other names.
                case "index" or "path" when isOverride:
                    continue;
                case "enabled":
                    if (p.Value.ValueKind is JsonValueKind.True or JsonValueKind.False) c.enabled = p.Value.GetBoolean();
                    else Error(path, c.SceneTypeName + ".enabled", "must be true or false");
                    continue;
            }
            var member = schema.Find(p.Name);
            var field = c.SceneTypeName + "." + p.Name;
            if (member is null)
            {
                Error(path, field, $"{c.SceneTypeName} has no field '{p.Name}'");
                continue;
            }
            var target = c;
            var before = _errors.Count;
            // For a reference the result is Unresolved and the delegate does the assigning later,
            // in ResolveReferences. Otherwise null may be a legal value or a failed read, and the
            // error count taken before tells which.
            var value = ReadValue(p.Value, member.Type, path, field, v => member.Set(target, v), member.Range);
            if (value is not Unresolved && _errors.Count == before) SetMember(member, c, value, path, field);
        }
    }

    /// <summary>
    /// A setter may refuse a value by throwing, which becomes an error of that field. The inner
    /// exception is preferred, since reflection wraps what a setter throws.
    /// </summary>
    void SetMember(SceneMember member, object target, object? value, string path, string field)
    {
        try
        {
            member.Set(target, value);
        }
        catch (Exception ex)
        {
            Error(path, field, (ex.InnerException ?? ex).Message);
        }
    }

    /// <summary>An entry of a placement's "set": changes an object inside the placed template, or one of its components.</summary>
    void ApplyOverride(Entity placed, JsonElement entry, string placedPath)
    {
        if (entry.ValueKind != JsonValueKind.Object)
        {
            Error(placedPath, "set", "each entry is an object with \"path\" and/or \"type\"");
            return;
        }
        var sub = "";
        if (entry.TryGetProperty("path", out var pe))
        {
            if (pe.ValueKind != JsonValueKind.String)
            {
                Error(placedPath, "set", "\"path\" must be the path of an object inside the template");
                return;
            }
            sub = pe.GetString()!;
        }
        var target = sub.Length == 0 ? placed : placed.Child(sub);
        var path = sub.Length == 0 ? placedPath : Join(placedPath, sub);
        if (target is null)
        {
            Error(placedPath, "set", $"the template has no object at '{sub}'");
            return;
        }
        // Without "type" the entry changes the object itself; with it, the other keys are fields
        // of one component. Changing both takes two entries.
        if (!entry.TryGetProperty("type", out var typeEl))
        {
            foreach (var p in entry.EnumerateObject())
                if (p.Name is not ("path" or "name" or "tag" or "layer" or "active" or "position" or "rotation" or "scale"))
                    Error(path, p.Name, "unknown key for an object override");
            if (entry.TryGetProperty("name", out var nm) && nm.ValueKind == JsonValueKind.String) target.Name = nm.GetString()!;
            ReadObjectProperties(target, entry, path);
            return;
        }
        if (typeEl.ValueKind != JsonValueKind.String || typeEl.GetString()!.Length == 0)
        {
            Error(path, "set", "\"type\" must be the name of a component of the template's object");
            return;
        }
        var typeName = typeEl.GetString()!;
        var index = 0;
        if (entry.TryGetProperty("index", out var ix))
        {
            if (ix.ValueKind == JsonValueKind.Number && ix.TryGetInt32(out var iv) && iv >= 0) index = iv;
            else
            {
                Error(path, typeName + ".index", "must be a whole number from 0");
                return;
            }
        }
        Component? found = null;
        var seen = 0;
        foreach (var c in target.Components)
        {
            // Both the scene name and the class name match, and only matches are counted. With
            // components Light, Sound, Light, the type "Light" and index 1 skip the first Light,
            // pass over Sound and take the second Light.
            if (c.SceneTypeName != typeName && c.GetType().Name != typeName) continue;
            if (seen++ == index)
            {
                found = c;
                break;
            }
        }
        if (found is null)
        {
            Error(path, typeName, $"the template's object has no component '{typeName}' to set");
            return;
        }
        SetComponentFields(found, entry, path, isOverride: true);
    }
}

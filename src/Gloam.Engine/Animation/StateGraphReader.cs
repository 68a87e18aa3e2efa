/*
 * Turns the JSON of a state file into a StateGraph, refusing bad input with an error that names
 * the place in the file. ReadFile and ReadText differ only in where the JSON and the clips come
 * from; both end in Read. The order of reading matters, because names become list indices on the
 * way: parameters come first, then each layer's states, then its start and transitions, which look
 * up what was read before them. The first problem throws, so a caller gets a whole graph or none.
 * Nothing is kept between calls.
 */
using System.Text.Json;
using Gloam.Engine.Assets;

namespace Gloam.Engine.Animation;

/// <summary>Reads state files (content/clips/NAME.states.json); the format is in docs/clip-format.md.</summary>
public static class StateGraphReader
{
    /// <summary>The "from" of a transition that may leave any state.</summary>
    public const string AnyState = "*";

    /// <summary>
    /// Limits each list by itself, not the file as a whole: a list of 4096 entries passes, one of
    /// 4097 fails.
    /// </summary>
    const int MaxItems = 4096;

    /// <summary>Reads a state file; its clips are loaded through <paramref name="content"/>.</summary>
    public static StateGraph ReadFile(string file, string fullPath, ContentLibrary content, Diagnostics.Log? log = null)
    {
        // The document is disposed on return, and its elements die with it. Read must therefore
        // finish all its walking before it returns and keep no JsonElement in the graph.
        using var doc = JsonChecks.Parse(file, fullPath, "state graph", log);
        return Read(file, doc.RootElement, content.Load<MotionClip>);
    }

    /// <summary>Reads a state graph from JSON text; <paramref name="loadClip"/> turns a clip path into a clip.</summary>
    public static StateGraph ReadText(string file, string json, Func<string, MotionClip> loadClip)
    {
        using var doc = JsonChecks.ParseText(file, json, "state graph");
        return Read(file, doc.RootElement, loadClip);
    }

    static StateGraph Read(string file, JsonElement root, Func<string, MotionClip> loadClip)
    {
        var j = new JsonChecks(file, "state graph");
        j.Object(root, "");
        // "about" is let through and never looked at; "generated" only has to be a text, and its
        // content is dropped.
        j.OnlyKeys(root, "", "parameters", "layers", "about", "generated");
        if (j.Optional(root, "generated") is { } g) j.Text(g, "generated");

        var parameters = new List<GraphParameter>();
        if (j.Optional(root, "parameters") is { } ps)
        {
            var i = 0;
            foreach (var p in Items(j, ps, "parameters"))
            {
                var where = $"parameters[{i++}]";
                var parameter = ReadParameter(j, p, where);
                // Compares hashes rather than names, so two different names that collide are
                // refused too. The StateGraph constructor makes the same test, but its
                // ArgumentException could not name the entry in the file.
                foreach (var other in parameters)
                    if (other.Hash == parameter.Hash) throw j.Fail(where + ".name", $"\"{parameter.Name}\" is used by another parameter (or shares its name hash)");
                parameters.Add(parameter);
            }
        }

        var layers = new List<GraphLayer>();
        var li = 0;
        // Arguments are evaluated left to right, so the path and the index passed both use li
        // before it grows: the first layer gets "layers[0]" and 0, the second "layers[1]" and 1.
        foreach (var l in Items(j, j.Required(root, "layers", ""), "layers"))
            layers.Add(ReadLayer(j, l, $"layers[{li}]", li++, parameters, loadClip));
        if (layers.Count == 0) throw j.Fail("layers", "must hold at least one layer");
        return new StateGraph(parameters, layers);
    }

    /// <summary>
    /// Not an iterator method: both checks run at the call, before the caller sees a first item.
    /// Adding a yield here would delay them until the enumeration starts.
    /// </summary>
    static IEnumerable<JsonElement> Items(JsonChecks j, JsonElement list, string where)
    {
        j.Array(list, where);
        if (list.GetArrayLength() > MaxItems) throw j.Fail(where, $"has more than {MaxItems} entries");
        return list.EnumerateArray();
    }

    static GraphParameter ReadParameter(JsonChecks j, JsonElement p, string where)
    {
        j.Object(p, where);
        j.OnlyKeys(p, where, "name", "kind", "default");
        var name = j.Name(j.Required(p, "name", where), where + ".name");
        var kind = j.Choice<ParameterKind>(j.Required(p, "kind", where), where + ".kind");
        // Every kind is stored as one float, the form in which StateMachine keeps its values. A
        // bool becomes 1 or 0 and its conditions test against 0; a parameter without a default
        // starts at 0.
        float value = 0;
        if (j.Optional(p, "default") is { } d)
        {
            value = kind switch
            {
                ParameterKind.Float => j.Number(d, where + ".default"),
                ParameterKind.Int => j.Whole(d, where + ".default"),
                ParameterKind.Bool => j.Flag(d, where + ".default") ? 1 : 0,
                _ => throw j.Fail(where + ".default", "is not allowed for a trigger, which always starts unset"),
            };
        }
        return new GraphParameter(name, kind, value);
    }

    /// <summary>
    /// Reads the states completely before "start" and "transitions", so a transition may lead to a
    /// state that stands later in the list.
    /// </summary>
    static GraphLayer ReadLayer(JsonChecks j, JsonElement l, string where, int index, List<GraphParameter> parameters, Func<string, MotionClip> loadClip)
    {
        j.Object(l, where);
        j.OnlyKeys(l, where, "name", "weight", "start", "states", "transitions");
        // Unnamed layers are named by position: the first is "Base", the second "Layer 1".
        var name = j.Optional(l, "name") is { } n ? j.Name(n, where + ".name") : index == 0 ? "Base" : "Layer " + index;
        var weight = 1f;
        if (j.Optional(l, "weight") is { } w)
        {
            weight = j.Number(w, where + ".weight");
            if (weight is < 0 or > 1) throw j.Fail(where + ".weight", "must be between 0 and 1");
        }

        var states = new List<GraphState>();
        var si = 0;
        foreach (var s in Items(j, j.Required(l, "states", where), where + ".states"))
        {
            var sw = $"{where}.states[{si++}]";
            var state = ReadState(j, s, sw, name, parameters, loadClip);
            // Names are compared exactly, so "Run" and "run" are two states. Uniqueness matters
            // because "start", "from" and "to" find a state by the first match.
            if (states.Exists(o => o.Name == state.Name)) throw j.Fail(sw + ".name", $"\"{state.Name}\" is used by another state of this layer");
            states.Add(state);
        }
        if (states.Count == 0) throw j.Fail(where + ".states", "must hold at least one state");

        // Without "start" the layer begins in its first state; index 0 is valid because an empty
        // list was refused above.
        var start = 0;
        if (j.Optional(l, "start") is { } st)
        {
            var startName = j.Text(st, where + ".start");
            start = states.FindIndex(s => s.Name == startName);
            if (start < 0) throw j.Fail(where + ".start", $"names no state of this layer: \"{startName}\"");
        }

        var fromAny = new List<GraphTransition>();
        if (j.Optional(l, "transitions") is { } ts)
        {
            var ti = 0;
            foreach (var t in Items(j, ts, where + ".transitions"))
            {
                var tr = ReadTransition(j, t, $"{where}.transitions[{ti++}]", states, parameters);
                // Transitions from any state go to the layer's own list, the others to the state
                // they leave. File order is kept within each list, but not between them.
                if (tr.From == GraphTransition.AnyState) fromAny.Add(tr);
                else states[tr.From].Transitions.Add(tr);
            }
        }
        return new GraphLayer(name, weight, states, start, fromAny);
    }

    static GraphState ReadState(JsonChecks j, JsonElement s, string where, string layerName, List<GraphParameter> parameters, Func<string, MotionClip> loadClip)
    {
        j.Object(s, where);
        j.OnlyKeys(s, where, "name", "clip", "speed", "speedParameter", "loop");
        var name = j.Name(j.Required(s, "name", where), where + ".name");
        // ReadTransition tests for this text before it looks up a state, so a state of that name
        // could never be the source of a transition.
        if (name == AnyState) throw j.Fail(where + ".name", $"\"{AnyState}\" stands for any state and cannot name one");
        MotionClip? clip = null;
        if (j.Optional(s, "clip") is { } c)
        {
            var path = j.Text(c, where + ".clip");
            try
            {
                // A state without "clip" keeps a null clip. A ContentException is rethrown with
                // the place in the state file added to its message; other exceptions pass through
                // unchanged.
                clip = loadClip(path);
            }
            catch (ContentException ex)
            {
                throw j.Fail(where + ".clip", $"cannot be loaded: {ex.Message}");
            }
        }
        var speed = j.Optional(s, "speed") is { } sp ? j.Number(sp, where + ".speed") : 1f;
        // -1 means no speed parameter; StateMachine.SpeedOf multiplies by one only from index 0
        // up. With speed 2, a parameter at 0.5 and a machine speed of 1, the state plays at 1.
        var speedParameter = -1;
        if (j.Optional(s, "speedParameter") is { } spp)
        {
            var pn = j.Text(spp, where + ".speedParameter");
            speedParameter = parameters.FindIndex(p => p.Name == pn);
            // The index test must come first, since an unknown name gives -1, which cannot index
            // the list.
            if (speedParameter < 0 || parameters[speedParameter].Kind != ParameterKind.Float)
                throw j.Fail(where + ".speedParameter", $"must name a float parameter, not \"{pn}\"");
        }
        // An explicit "loop" wins over the clip. Otherwise the clip's Loop or PingPong wrap makes
        // the state loop, and a state without a clip does not.
        var loop = j.Optional(s, "loop") is { } lp ? j.Flag(lp, where + ".loop") : clip?.Wrap is ClipWrap.Loop or ClipWrap.PingPong;
        return new GraphState(layerName, name, clip, speed, speedParameter, loop);
    }

    static GraphTransition ReadTransition(JsonChecks j, JsonElement t, string where, List<GraphState> states, List<GraphParameter> parameters)
    {
        j.Object(t, where);
        j.OnlyKeys(t, where, "from", "to", "when", "exitTime", "duration", "offset", "toSelf");
        var fromName = j.Text(j.Required(t, "from", where), where + ".from");
        var from = fromName == AnyState ? GraphTransition.AnyState : StateIndex(j, states, fromName, where + ".from");
        // "*" fails here as a target, because ReadState lets no state carry that name.
        var to = StateIndex(j, states, j.Text(j.Required(t, "to", where), where + ".to"), where + ".to");

        var conditions = new List<GraphCondition>();
        if (j.Optional(t, "when") is { } when)
        {
            var ci = 0;
            foreach (var c in Items(j, when, where + ".when")) conditions.Add(ReadCondition(j, c, $"{where}.when[{ci++}]", parameters));
        }
        float? exitTime = null;
        if (j.Optional(t, "exitTime") is { } et)
        {
            exitTime = j.Number(et, where + ".exitTime");
            if (exitTime < 0) throw j.Fail(where + ".exitTime", "must not be negative");
        }
        // An empty "when" list counts as no conditions, while an "exitTime" of 0 counts as given,
        // since only null means absent.
        if (exitTime is null && conditions.Count == 0)
            throw j.Fail(where, "needs conditions (\"when\") or an \"exitTime\"; without either it would be taken at every step");
        var duration = j.Optional(t, "duration") is { } d ? j.Number(d, where + ".duration") : 0f;
        if (duration < 0) throw j.Fail(where + ".duration", "must not be negative");
        var offset = j.Optional(t, "offset") is { } o ? j.Number(o, where + ".offset") : 0f;
        if (offset is < 0 or > 1) throw j.Fail(where + ".offset", "must be between 0 and 1");
        var toSelf = j.Optional(t, "toSelf") is { } ts && j.Flag(ts, where + ".toSelf");
        // Only a true value is refused on a named source; "toSelf": false passes there.
        if (toSelf && from != GraphTransition.AnyState) throw j.Fail(where + ".toSelf", $"only applies to transitions from \"{AnyState}\"");
        return new GraphTransition(from, to, conditions, exitTime, duration, offset, toSelf);
    }

    /// <summary>
    /// The caller passes the path of the key being read, so the error points at "from" or "to" and
    /// not just at the transition.
    /// </summary>
    static int StateIndex(JsonChecks j, List<GraphState> states, string name, string where)
    {
        var i = states.FindIndex(s => s.Name == name);
        if (i < 0) throw j.Fail(where, $"names no state of this layer: \"{name}\"");
        return i;
    }

    static GraphCondition ReadCondition(JsonChecks j, JsonElement c, string where, List<GraphParameter> parameters)
    {
        j.Object(c, where);
        j.OnlyKeys(c, where, "parameter", "is", "value");
        var pn = j.Text(j.Required(c, "parameter", where), where + ".parameter");
        var index = parameters.FindIndex(p => p.Name == pn);
        if (index < 0) throw j.Fail(where + ".parameter", $"names no parameter: \"{pn}\"");
        var kind = parameters[index].Kind;
        var test = j.Choice<ConditionTest>(j.Required(c, "is", where), where + ".is");
        // Numbers take the four comparisons and a bool takes true or false. A trigger can only be
        // tested for being set; StateMachine.ConsumeTriggers puts it back to 0 once the transition
        // is taken.
        var fits = kind switch
        {
            ParameterKind.Float or ParameterKind.Int => test is ConditionTest.Above or ConditionTest.Below or ConditionTest.Equal or ConditionTest.NotEqual,
            ParameterKind.Bool => test is ConditionTest.True or ConditionTest.False,
            _ => test == ConditionTest.True,
        };
        if (!fits)
        {
            var allowed = kind switch
            {
                ParameterKind.Float or ParameterKind.Int => "above, below, equal or notEqual",
                ParameterKind.Bool => "true or false",
                _ => "true",
            };
            throw j.Fail(where + ".is", $"must be {allowed} for the {JsonChecks.Camel(kind.ToString())} parameter \"{pn}\"");
        }
        float value = 0;
        var v = j.Optional(c, "value");
        // A comparison must have a value and the other tests must not. For true and false the
        // stored value stays 0, and StateMachine.Holds does not read it.
        if (test is ConditionTest.Above or ConditionTest.Below or ConditionTest.Equal or ConditionTest.NotEqual)
        {
            if (v is null) throw j.Fail(where + ".value", "is missing");
            value = kind == ParameterKind.Int ? j.Whole(v.Value, where + ".value") : j.Number(v.Value, where + ".value");
        }
        else if (v is not null)
        {
            throw j.Fail(where + ".value", $"is not used by \"{JsonChecks.Camel(test.ToString())}\"; remove it");
        }
        // The index is the parameter's position in the file's list, and StateMachine uses it
        // directly on its array of values. Parameters must therefore reach the graph in the order
        // they were read.
        return new GraphCondition(index, test, value);
    }
}

/*
 * Lets code set and read the parameters that transitions test and that can scale a state's speed.
 * Name overloads hash the name and keep it for log messages; hash overloads pass null. Both go
 * through Set or Get to Parameter, which checks the graph and the kind and yields an index into
 * the shared _values array. Bools and triggers are stored there as 1 or 0.
 */
namespace Gloam.Engine.Animation;

public sealed partial class StateMachine
{
    public void SetFloat(string name, float value) => Set(name, NameHash.Of(name), ParameterKind.Float, value);
    public void SetFloat(int hash, float value) => Set(null, hash, ParameterKind.Float, value);
    public float GetFloat(string name) => Get(name, NameHash.Of(name), ParameterKind.Float);
    public float GetFloat(int hash) => Get(null, hash, ParameterKind.Float);

    public void SetInt(string name, int value) => Set(name, NameHash.Of(name), ParameterKind.Int, value);
    public void SetInt(int hash, int value) => Set(null, hash, ParameterKind.Int, value);
    /// <summary>
    /// Ints live in float slots, so whole numbers up to 16,777,216 in size come back exactly.
    /// </summary>
    public int GetInt(string name) => (int)Get(name, NameHash.Of(name), ParameterKind.Int);
    public int GetInt(int hash) => (int)Get(null, hash, ParameterKind.Int);

    public void SetBool(string name, bool value) => Set(name, NameHash.Of(name), ParameterKind.Bool, value ? 1 : 0);
    public void SetBool(int hash, bool value) => Set(null, hash, ParameterKind.Bool, value ? 1 : 0);
    public bool GetBool(string name) => Get(name, NameHash.Of(name), ParameterKind.Bool) != 0;
    public bool GetBool(int hash) => Get(null, hash, ParameterKind.Bool) != 0;

    /// <summary>Sets a trigger: it stays set until a transition that tests it is taken, or it is reset.</summary>
    public void SetTrigger(string name) => Set(name, NameHash.Of(name), ParameterKind.Trigger, 1);
    public void SetTrigger(int hash) => Set(null, hash, ParameterKind.Trigger, 1);
    public void ResetTrigger(string name) => Set(name, NameHash.Of(name), ParameterKind.Trigger, 0);
    public void ResetTrigger(int hash) => Set(null, hash, ParameterKind.Trigger, 0);

    /// <summary>True for a trigger that is set and not yet used.</summary>
    public bool IsTriggerSet(string name) => Get(name, NameHash.Of(name), ParameterKind.Trigger) != 0;

    /// <summary>
    /// Matches by name alone, whatever the kind, and logs nothing when absent.
    /// </summary>
    public bool HasParameter(string name) => Ready() && _running!.FindParameter(NameHash.Of(name)) >= 0;

    void Set(string? name, int hash, ParameterKind kind, float value)
    {
        var i = Parameter(name, hash, kind);
        if (i >= 0) _values[i] = value;
    }

    float Get(string? name, int hash, ParameterKind kind)
    {
        var i = Parameter(name, hash, kind);
        // A failed lookup reads as 0, so GetBool gives false.
        return i >= 0 ? _values[i] : 0f;
    }

    /// <summary>The index of a parameter of that kind; a missing one or one of another kind logs once.</summary>
    int Parameter(string? name, int hash, ParameterKind kind)
    {
        // Must run first: after a graph change it replaces _running and refills _values with
        // defaults, so the index found below fits both.
        if (!Ready()) return -1;
        var i = _running!.FindParameter(hash);
        if (i < 0)
        {
            Report("param:" + hash, $"has no parameter {(name is null ? "with hash " + hash : "'" + name + "'")}");
            return -1;
        }
        var actual = _running.Parameters[i].Kind;
        if (actual != kind)
        {
            // The key includes the requested kind, so a float parameter asked for as Int and then
            // as Bool logs twice.
            Report("kind:" + hash + ":" + kind, $"parameter '{_running.Parameters[i].Name}' is a {actual}, not a {kind}");
            return -1;
        }
        return i;
    }
}

namespace Gloam.Kits.Player;

/// <summary>
/// Something the player does for a while (running): on or off, started only when every start
/// condition agrees, stopped at once by <see cref="Stop"/> or, by <see cref="TryStop"/>, only when
/// every stop condition agrees. Conditions are registered by name; a name registered again by the
/// same owner replaces the earlier test.
/// </summary>
public sealed class PlayerActivity
{
    readonly List<ActivityCondition> _startConditions = new();
    readonly List<ActivityCondition> _stopConditions = new();

    public PlayerActivity(string name) => Name = name;

    public string Name { get; }

    /// <summary>True while the activity runs.</summary>
    public bool Active { get; private set; }

    /// <summary>How many start conditions are registered.</summary>
    public int StartConditionCount => _startConditions.Count;

    /// <summary>Whether a start would be allowed now (asks every start condition, starts nothing).</summary>
    public bool CanStart() => !Active && AllAgree(_startConditions);

    /// <summary>Starts the activity when it is not running and no start condition says no. True when it started.</summary>
    public bool TryStart()
    {
        if (!CanStart()) return false;
        Active = true;
        return true;
    }

    /// <summary>Stops the activity when it runs and no stop condition says no. True when it stopped.</summary>
    public bool TryStop()
    {
        if (!Active || !AllAgree(_stopConditions)) return false;
        Active = false;
        return true;
    }

    /// <summary>Stops the activity whatever the stop conditions say.</summary>
    public void Stop() => Active = false;

    public void AddStartCondition(string name, Func<bool> test, object? owner = null) => Add(_startConditions, name, test, owner);

    public void AddStopCondition(string name, Func<bool> test, object? owner = null) => Add(_stopConditions, name, test, owner);

    /// <summary>Removes the start condition of that name and owner; false when there was none.</summary>
    public bool RemoveStartCondition(string name, object? owner = null) => Remove(_startConditions, name, owner);

    public bool RemoveStopCondition(string name, object? owner = null) => Remove(_stopConditions, name, owner);

    /// <summary>Removes every condition that <paramref name="owner"/> registered.</summary>
    public void RemoveConditionsOf(object owner)
    {
        _startConditions.RemoveAll(c => ReferenceEquals(c.Owner, owner));
        _stopConditions.RemoveAll(c => ReferenceEquals(c.Owner, owner));
    }

    static bool AllAgree(List<ActivityCondition> conditions)
    {
        for (var i = 0; i < conditions.Count; i++)
            if (!conditions[i].Test()) return false;
        return true;
    }

    static void Add(List<ActivityCondition> conditions, string name, Func<bool> test, object? owner)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(test);
        var entry = new ActivityCondition(name, owner, test);
        var at = IndexOf(conditions, name, owner);
        if (at >= 0) conditions[at] = entry;
        else conditions.Add(entry);
    }

    static bool Remove(List<ActivityCondition> conditions, string name, object? owner)
    {
        var at = IndexOf(conditions, name, owner);
        if (at < 0) return false;
        conditions.RemoveAt(at);
        return true;
    }

    static int IndexOf(List<ActivityCondition> conditions, string name, object? owner)
    {
        for (var i = 0; i < conditions.Count; i++)
            if (conditions[i].Name == name && ReferenceEquals(conditions[i].Owner, owner)) return i;
        return -1;
    }

    public override string ToString() => $"{Name} ({(Active ? "on" : "off")})";
}

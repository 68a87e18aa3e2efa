namespace Gloam.Engine.Physics;

/// <summary>Whether a query sees trigger volumes.</summary>
public enum TriggerQuery
{
    Ignore,
    Include,
}

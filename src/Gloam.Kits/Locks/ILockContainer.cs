namespace Gloam.Kits.Locks;

/// <summary>
/// What a lock puzzle needs of the container that made it: its locked flag, the activation that
/// opens an unlocked container, and the failure report.
/// </summary>
public interface ILockContainer
{
    bool Locked { get; set; }

    void Activate();

    void FailActivate();
}

namespace Gloam.Game.Player.Locks;

public sealed class ZorvpanelLock : Gloam.Engine.Core.Component, ILockPuzzle
{
    public Gloam.Engine.Core.Entity? lockParent;
    public Gloam.Engine.Core.Entity? activator;
    public string requiredTool = "";
    public static int requiredToolIndex;
    Gloam.Engine.Core.Entity? ILockPuzzle.LockParent { get => lockParent; set => lockParent = value; }
    Gloam.Engine.Core.Entity? ILockPuzzle.Activator { get => activator; set => activator = value; }
    string ILockPuzzle.RequiredTool => requiredTool;
    int ILockPuzzle.RequiredToolIndex { get => requiredToolIndex; set => requiredToolIndex = value; }
}

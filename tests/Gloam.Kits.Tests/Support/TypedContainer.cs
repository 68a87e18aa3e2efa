using Gloam.Engine.Core;
using Gloam.Kits.Locks;

namespace Gloam.Kits.Tests.Support;

/// <summary>A container that speaks the kit's container interface, recording what its puzzle reported.</summary>
public sealed class TypedContainer : Component, ILockContainer, IRecordingContainer
{
    public bool Locked { get; set; } = true;

    public List<string> Reports { get; } = new();

    public void Activate() => Reports.Add(Locked ? "activate while locked" : "activate");

    public void FailActivate() => Reports.Add("fail");
}

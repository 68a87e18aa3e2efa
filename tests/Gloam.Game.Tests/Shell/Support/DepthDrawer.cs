using Gloam.Engine.Core;
using Gloam.Engine.Interface;
using Gloam.Engine.Maths;

namespace Gloam.Game.Tests.Shell.Support;

/// <summary>Another interface drawer: fills a small box at its depth, as any HUD drawing would.</summary>
public sealed class DepthDrawer : Component
{
    public int depth;

    protected override void InterfacePass(Ui ui)
    {
        ui.Depth = depth;
        ui.Fill(new Rect(10, 10, 20, 20), Color.Red);
    }
}

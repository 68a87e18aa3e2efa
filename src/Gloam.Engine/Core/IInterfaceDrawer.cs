using Gloam.Engine.Interface;

namespace Gloam.Engine.Core;

/// <summary>A drawing service that also draws what the interface's repaint pass recorded.</summary>
public interface IInterfaceDrawer
{
    void DrawInterface(Ui ui);
}

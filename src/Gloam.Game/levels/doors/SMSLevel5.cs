using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>Shows a message and both language objects of its text once; the language switch on them keeps one.</summary>
public sealed class SMSLevel5 : OneShotDispatcher
{
    public Entity? SMS;
    public Entity? RUSSMS;
    public Entity? ENGSMS;

    protected override IEnumerable<(Entity? Target, bool Shown, string Field)> Switches()
    {
        yield return (SMS, true, nameof(SMS));
        yield return (RUSSMS, true, nameof(RUSSMS));
        yield return (ENGSMS, true, nameof(ENGSMS));
    }
}

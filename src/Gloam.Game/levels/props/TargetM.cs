using Gloam.Engine.Core;
using Gloam.Engine.Messaging;
using Gloam.Engine.Scenes;

namespace Gloam.Game.Levels;

/// <summary>
/// The name relay: the first time its object becomes active it calls the public method named
/// <see cref="TargetMessage"/> on every component of <see cref="Target"/> that has one, with no
/// argument. Components without it ignore the call and an empty name reaches nothing. Showing the
/// object again does not send again, so one relay object delivers its message once.
/// </summary>
public sealed class TargetM : Component
{
    public Entity? Target;
    [NamesMethod(MethodReach.Message, nameof(Target))]
    public string TargetMessage = "";

    protected override void Start()
    {
        if (Entity.IsNullOrGone(Target))
        {
            SceneFields.Report(this, $"'Target' is not set in the scene, so '{TargetMessage}' goes nowhere");
            return;
        }
        Target!.Send(TargetMessage, Receiver.Optional);
    }
}

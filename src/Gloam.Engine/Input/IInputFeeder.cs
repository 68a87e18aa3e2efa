namespace Gloam.Engine.Input;

/// <summary>Something that injects input at the start of each frame (the desktop window, a scripted-input file).</summary>
public interface IInputFeeder
{
    /// <summary>Called at the start of each frame, with game time already advanced, before the frame's input is applied.</summary>
    void Feed(InputState input, double time);
}

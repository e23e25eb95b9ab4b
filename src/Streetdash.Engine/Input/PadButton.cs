namespace Streetdash.Engine;

/// <summary>A gamepad button, by its place on a standard pad. <see cref="None"/> is no button.</summary>
public enum PadButton
{
    None,
    A,
    B,
    X,
    Y,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
    LeftShoulder,
    RightShoulder,
    LeftTrigger,
    RightTrigger,
    Select,
    Start,
    LeftThumb,
    RightThumb,
}

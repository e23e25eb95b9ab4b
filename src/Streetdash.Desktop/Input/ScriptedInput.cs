using Streetdash.Engine;

namespace Streetdash.Desktop;

/// <summary>
/// Scripted input over the devices. The script plays into its own input state, so a stick it sets holds until the
/// script changes it; a set stick replaces the device's, keys and the primary press add to the device's.
/// </summary>
internal sealed class ScriptedInput
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private readonly InputScript script;
    private readonly InputState scripted = new();

    public ScriptedInput(InputScript script) => this.script = script;

    public void Apply(double now, InputState input, Action<string> click)
    {
        script.Apply(now, scripted, click);
        if (scripted.LeftStick != default) input.LeftStick = scripted.LeftStick;
        if (scripted.RightStick != default) input.RightStick = scripted.RightStick;
        for (int i = 0; i < Keys.Length; i++)
            if (scripted.GetKey(Keys[i])) input.SetKey(Keys[i], true);
        input.Fire1 |= scripted.Fire1;
        if (!scripted.Focused) input.Focused = false;
    }
}

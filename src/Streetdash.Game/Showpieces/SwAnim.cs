using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Game.Showpieces;

/// <summary>The runner model of the customisation screen: poses on request; the colour buttons ask for the short uppercut.</summary>
public sealed class SwAnim : Behaviour
{
    public Animator motion;

    public override void Start() => motion = GameObject.GetComponentInChildren<Animator>()!;

    public void Run() => Flag(AnimatorFlags.Run);

    public void Roll() => Flag(AnimatorFlags.Roll);

    public void Jumpdown() => Flag(AnimatorFlags.Jumpdown);

    public void Dive() => Flag(AnimatorFlags.Dive);

    /// <summary>Half a second of uppercut; a second request in that time does not stretch it.</summary>
    public void Syoryu()
    {
        Flag(AnimatorFlags.Shoryu);
        Invoke(nameof(SyoryuOFF), 0.5f);
    }

    public void SyoryuOFF() => motion.SetBool(AnimatorFlags.Shoryu, false);

    public void Test() => Flag(AnimatorFlags.Test);

    public void OffActive() => GameObject.SetActive(false);

    private void Flag(string name)
    {
        motion.SetBool(name, true);
        motion.Speed = 1;
    }
}

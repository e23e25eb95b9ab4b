using Streetdash.Engine;

namespace Streetdash.Game.Showpieces;

/// <summary>The runner model of the customisation screen: poses on request; the colour buttons ask for the short uppercut.</summary>
public sealed class SwAnim : Behaviour
{
    public Animator motion;

    public override void Start() => motion = GameObject.GetComponentInChildren<Animator>()!;

    public void Run() => Flag("run");

    public void Roll() => Flag("roll");

    public void Jumpdown() => Flag("jumpdown");

    public void Dive() => Flag("dive");

    /// <summary>Half a second of uppercut; a second request in that time does not stretch it.</summary>
    public void Syoryu()
    {
        Flag("shoryu");
        Invoke(nameof(SyoryuOFF), 0.5f);
    }

    public void SyoryuOFF() => motion.SetBool("shoryu", false);

    public void Test() => Flag("test");

    public void OffActive() => GameObject.SetActive(false);

    private void Flag(string name)
    {
        motion.SetBool(name, true);
        motion.Speed = 1;
    }
}

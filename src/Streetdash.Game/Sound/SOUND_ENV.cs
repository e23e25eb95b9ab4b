using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Run;

namespace Streetdash.Game.Sound;

/// <summary>
/// The goal jingles: the challenge-complete jingle at the end of a challenge's third course, the other one at every
/// other goal line.
/// </summary>
public sealed class SOUND_ENV : Behaviour
{
    public AudioSource SE_GOAL;
    public AudioSource SE_INTER;
    public int INNUM_NUM;

    public override void Start()
    {
        var players = GameObject.GetComponents<AudioSource>();
        SE_GOAL = players[0];
        SE_INTER = players[1];
        INNUM_NUM = Store.GetInt(ProgressKeys.INNUM);
    }

    public void DO_SE_GOAL()
    {
        if (INNUM_NUM is 0 or 1) SE_INTER.PlayOneShot(SE_INTER.Clip);
        else if (INNUM_NUM == 2) SE_GOAL.PlayOneShot(SE_GOAL.Clip);
    }
}

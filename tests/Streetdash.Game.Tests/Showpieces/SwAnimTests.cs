/*
 * Checks that a repeated uppercut request does not extend the animation flag.
 */
using Streetdash.Content.Scenes;
using Streetdash.Game.Contracts;
using Streetdash.Game.Showpieces;

namespace Streetdash.Game.Tests.Showpieces;

public class SwAnimTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_uppercut_drops_half_a_second_after_the_first_request_even_when_asked_again(bool twice)
    {
        var f = new GameFixture(SceneNames.Switch);
        f.Run(0.1);
        var model = f.Engine.Scene.Find("SwModel")!.GetComponent<SwAnim>()!;
        model.Syoryu();
        f.Run(0.2);
        // This request comes at 0.2 s. The flag must hold at 0.45 s and be gone at 0.55 s; a
        // restarted timer would keep it until 0.7 s.
        if (twice) model.Syoryu();
        Assert.True(model.motion.GetBool("shoryu"));
        f.Run(0.25);
        Assert.True(model.motion.GetBool("shoryu"));
        f.Run(0.1);
        Assert.False(model.motion.GetBool("shoryu"));
    }
}

using Streetdash.Content.Scenes;
using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Game.Tests.Screens;

public class ButtonLayoutTests
{
    // The window draws the line that names the keys along the bottom 19 reference pixels; a button reaching into it
    // is half hidden while the player uses the keyboard.
    private const float HintBand = 19;

    public static TheoryData<string> Scenes => new(SceneNames.All);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_button_on_every_screen_stays_above_the_key_hint_line(string scene)
    {
        var f = new GameFixture(scene, record: [("STNUM", 11), ("TOTALCANS", 4000), ("HIST_14", 30), ("CANST_11", 9)]);
        f.Run(2.5);
        var buttons = new List<UIButton>();
        f.Engine.Scene.FindAll(buttons);
        foreach (var button in buttons.Where(b => b.IsShown))
        {
            var (topLeft, size) = button.RectOn(UIElement.ReferenceWidth, UIElement.ReferenceHeight);
            float bottom = topLeft.Y + size.Y;
            Assert.True(bottom <= UIElement.ReferenceHeight - HintBand,
                $"{scene}: button \"{button.GameObject.Name}\" ends at y {bottom}, under the hint line");
        }
    }
}

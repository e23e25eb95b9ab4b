using System.Numerics;
using Streetdash.Content.Scenes;
using Streetdash.Engine;
using Streetdash.Game.Debug;

namespace Streetdash.Content.Debug;

/// <summary>The developer's "no death" button for the stage: a press makes the runner immortal, and its label says so.</summary>
public static class NoDeathButton
{
    public static TestBtn Add(Scene scene, GameObject runner)
    {
        var label = Ui.Text(scene, "TestLabel", "TEST", Ui.TopRight, new Vector2(-120, 172), new Vector2(220, 34), 24, Color.White);
        var button = Ui.Button(scene, "TestBtn", "NO DEATH", Ui.TopRight, new Vector2(-120, 124), new Vector2(220, 56));
        button.FontSize = 24;
        var test = button.GameObject.Add<TestBtn>();
        test.player = runner;
        test.test = label.GameObject;
        return test;
    }
}

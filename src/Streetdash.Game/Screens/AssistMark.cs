using Streetdash.Engine;
using Streetdash.Game.Run;

namespace Streetdash.Game.Screens;

/// <summary>The goal screen's mark of an assisted run: "ASSIST" and what helped; empty after an ordinary run.</summary>
public sealed class AssistMark : Behaviour
{
    public override void Start() => GetComponent<UIText>()!.Text = RunAssist.Current(Engine).Mark;
}

using System.Numerics;
using Streetdash.Engine;

namespace Streetdash.Game.StageObjects;

/// <summary>
/// The easing selector of the switches' tween moves: 0 linear, 1 to 3 bounce (out, in, in and out), 4 to 6 back
/// (out, in, in and out). Any other value starts no move at all, which designers use to park a switch.
/// </summary>
public static class EasyType
{
    /// <summary>The easing for a selector, or false when the selector asks for no move.</summary>
    public static bool TryGetEase(int easyType, out Ease ease)
    {
        switch (easyType)
        {
            case 0: ease = Ease.Linear; return true;
            case 1: ease = Ease.BounceOut; return true;
            case 2: ease = Ease.BounceIn; return true;
            case 3: ease = Ease.BounceInOut; return true;
            case 4: ease = Ease.BackOut; return true;
            case 5: ease = Ease.BackIn; return true;
            case 6: ease = Ease.BackInOut; return true;
            default: ease = Ease.Linear; return false;
        }
    }

    /// <summary>Starts one tween move of <paramref name="target"/> to an absolute world position, or none for a selector outside 0 to 6.</summary>
    public static void MoveTo(GameObject target, Vector3 position, float time, int easyType)
    {
        if (TryGetEase(easyType, out var ease)) target.Engine.Tweens.MoveTo(target, position, time, ease);
    }
}

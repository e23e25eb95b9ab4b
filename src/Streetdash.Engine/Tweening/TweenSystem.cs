using System.Numerics;

namespace Streetdash.Engine;

/// <summary>
/// Tween moves of scene objects to absolute world positions over a time with an easing, and position shakes.
/// Moves advance in game time after the delayed calls; a move lands exactly on its target at the end.
/// </summary>
public sealed class TweenSystem
{
    private struct Tween
    {
        public GameObject Target;
        public Vector3 From;
        public Vector3 To;
        public float Duration;
        public float Elapsed;
        public Ease Ease;
        public bool Shake;
        public Vector3 Amount;
    }

    private readonly List<Tween> tweens = new(32);

    internal TweenSystem() { }

    /// <summary>Moves running now.</summary>
    public int Count => tweens.Count;

    /// <summary>Moves an object to an absolute world position over <paramref name="time"/> seconds of game time.</summary>
    public void MoveTo(GameObject target, Vector3 position, float time, Ease ease)
    {
        tweens.Add(new Tween { Target = target, From = target.Position, To = position, Duration = time, Ease = ease });
        if (time <= 0) Advance(0);
    }

    /// <summary>Shakes an object's position around where it is, by up to <paramref name="amount"/>, fading over the time.</summary>
    public void ShakePosition(GameObject target, Vector3 amount, float time)
    {
        tweens.Add(new Tween { Target = target, From = target.Position, To = target.Position, Duration = time, Shake = true, Amount = amount });
    }

    /// <summary>Ends every move of the object where it is.</summary>
    public void StopAll(GameObject target)
    {
        for (int i = tweens.Count - 1; i >= 0; i--)
            if (tweens[i].Target == target) tweens.RemoveAt(i);
    }

    /// <summary>Whether the object has a move running.</summary>
    public bool IsMoving(GameObject target)
    {
        for (int i = 0; i < tweens.Count; i++)
            if (tweens[i].Target == target) return true;
        return false;
    }

    internal void Advance(float dt)
    {
        for (int i = tweens.Count - 1; i >= 0; i--)
        {
            var tw = tweens[i];
            if (tw.Target.IsDestroyed) { tweens.RemoveAt(i); continue; }
            tw.Elapsed += dt;
            bool done = tw.Elapsed >= tw.Duration;
            float t = tw.Duration <= 0 ? 1 : Math.Min(1, tw.Elapsed / tw.Duration);
            if (tw.Shake)
            {
                float fade = 1 - t;
                var wobble = new Vector3(
                    MathF.Sin(tw.Elapsed * 71f),
                    MathF.Sin(tw.Elapsed * 53f + 1.3f),
                    MathF.Sin(tw.Elapsed * 61f + 2.1f));
                tw.Target.Position = done ? tw.From : tw.From + wobble * tw.Amount * fade;
            }
            else
            {
                tw.Target.Position = done ? tw.To : Vector3.Lerp(tw.From, tw.To, Easing.Evaluate(tw.Ease, t));
            }
            if (done) tweens.RemoveAt(i);
            else tweens[i] = tw;
        }
    }

    /// <summary>Makes room for <paramref name="moves"/> running at once, so starting them allocates nothing.</summary>
    internal void EnsureCapacity(int moves) => tweens.EnsureCapacity(moves);

    internal void Clear() => tweens.Clear();
}

using System.Collections;
using System.Numerics;
using Workshop.Platform;

namespace Workshop.Game.Floor;

/// <summary>
/// The animations of the floor's items, in game time. Each runs as a timed sequence of <c>owner</c>, so it stops
/// when the owner's object goes, and it stops when its target is destroyed.
/// Seam: this stands in for the engine's tween module until that lands; callers only see these verbs.
/// </summary>
internal static class Motion
{
    /// <summary>Runs <paramref name="apply"/> with eased progress 0..1 over <paramref name="duration"/> after <paramref name="delay"/>.</summary>
    public static void Run(Component owner, Transform target, float duration, Ease ease, Action<float> apply,
        float delay = 0f, Action? onStart = null, Action? onComplete = null)
    {
        if (!owner.IsAlive || !owner.GameObject.ActiveInHierarchy)
        {
            // Nothing can be scheduled on an inactive owner: land at once.
            if (target.GameObject.IsAlive) apply(1f);
            onComplete?.Invoke();
            return;
        }

        owner.StartCoroutine(Animate(owner.World.Clock, target, duration, ease, apply, delay, onStart, onComplete));
    }

    public static void LocalMove(Component owner, Transform t, Vector3 to, float duration, Ease ease = Ease.Default,
        float delay = 0f, Action? onComplete = null)
    {
        Vector3 from = default;
        bool started = false;
        Run(owner, t, duration, ease, p =>
        {
            if (!started)
            {
                from = t.LocalPosition;
                started = true;
            }

            t.LocalPosition = Vector3.Lerp(from, to, p);
        }, delay, null, onComplete);
    }

    public static void LocalRotate(Component owner, Transform t, Vector3 toEuler, float duration, Ease ease = Ease.Default)
    {
        Vector3 from = default;
        bool started = false;
        Run(owner, t, duration, ease, p =>
        {
            if (!started)
            {
                from = t.LocalEulerAngles;
                started = true;
            }

            // Through the full Euler difference, no wrap to the shortest way.
            t.LocalEulerAngles = Vector3.Lerp(from, toEuler, p);
        });
    }

    public static void Scale(Component owner, Transform t, Vector3 to, float duration, Ease ease = Ease.Default,
        float delay = 0f, Action? onComplete = null)
    {
        Vector3 from = default;
        bool started = false;
        Run(owner, t, duration, ease, p =>
        {
            if (!started)
            {
                from = t.LocalScale;
                started = true;
            }

            t.LocalScale = Vector3.Lerp(from, to, p);
        }, delay, null, onComplete);
    }

    /// <summary>A springy bounce of the scale by <paramref name="punch"/> that ends where it began.</summary>
    public static void PunchScale(Component owner, Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        Vector3 baseScale = default;
        bool started = false;
        Run(owner, t, duration, Ease.Linear, p =>
        {
            if (!started)
            {
                baseScale = t.LocalScale;
                started = true;
            }

            float decay = 1f - p;
            float wave = MathF.Sin(p * MathF.PI * vibrato * 0.5f) * decay * Math.Clamp(elasticity, 0f, 1f);
            t.LocalScale = p >= 1f ? baseScale : baseScale + punch * wave;
        });
    }

    /// <summary>Local position along a Catmull-Rom path (or straight segments) from where the target is now.</summary>
    public static void LocalPath(Component owner, Transform t, Vector3[] points, float duration, bool catmullRom,
        Ease ease = Ease.Default, float delay = 0f, Action? onStart = null, Action? onComplete = null)
    {
        Vector3[] path = [];
        Run(owner, t, duration, ease, p =>
        {
            if (path.Length == 0)
            {
                path = new Vector3[points.Length + 1];
                path[0] = t.LocalPosition;
                points.CopyTo(path, 1);
            }

            t.LocalPosition = PathMath.Sample(path, p, catmullRom);
        }, delay, onStart, onComplete);
    }

    private static IEnumerator Animate(GameClock clock, Transform target, float duration, Ease ease,
        Action<float> apply, float delay, Action? onStart, Action? onComplete)
    {
        if (delay > 0f) yield return new WaitForSeconds(delay);
        if (!target.GameObject.IsAlive) yield break;
        onStart?.Invoke();
        double begin = clock.Time;
        if (duration > 0f)
        {
            apply(0f);
            while (clock.Time - begin < duration)
            {
                yield return null;
                if (!target.GameObject.IsAlive) yield break;
                apply(Eases.Apply(ease, (float)Math.Min(1.0, (clock.Time - begin) / duration)));
            }
        }

        apply(1f);
        onComplete?.Invoke();
    }
}

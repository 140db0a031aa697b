using System.Numerics;
using Workshop.Platform;
using Workshop.Platform.UI;

namespace Workshop.Game.Floor;

// How the cutting station looks: the two cloth sheets and the blade of a cut, pieces landing on the pile, labels.
public sealed partial class ClothCutter
{
    public Transform? Cloth1;

    public Transform? Cloth2;

    public Transform? Cutter;

    /// <summary>Shown while the pile is full.</summary>
    public WorldLabel? text;

    /// <summary>Plays while the pile is full. Seam: an object shown and hidden until particles exist.</summary>
    public GameObject? SleepingParticle;

    private float _strokeFrom;

    private void ShowFullLabel(bool show) => Labels.Show(text, show);

    private void ShowSleeping(bool sleeping) => SleepingParticle?.SetActive(sleeping);

    // Seam: the roll and cloth texture scrolling comes with the presentation module.
    private void PlayCutLook(float cuttingTime)
    {
    }

    private void BeginStroke(int stroke)
    {
        _strokeFrom = stroke switch
        {
            0 => Cloth1?.LocalScale.Z ?? 0f,
            1 => Cloth2?.LocalScale.Z ?? 0f,
            _ => Cutter?.LocalPosition.X ?? 0f,
        };
    }

    private void StrokeProgress(int stroke, float p)
    {
        switch (stroke)
        {
            case 0:
                SetScaleZ(Cloth1, Lerp(_strokeFrom, 1.055f, p));
                break;
            case 1:
                SetScaleZ(Cloth2, Lerp(_strokeFrom, 1f, p));
                break;
            default:
                if (Cutter is not null) Cutter.LocalPosition = Cutter.LocalPosition with { X = Lerp(_strokeFrom, 0.47f, p) };
                break;
        }
    }

    private void ResetStrokes()
    {
        SetScaleZ(Cloth1, 0f);
        SetScaleZ(Cloth2, 0f);
        if (Cutter is not null) Cutter.LocalPosition = Cutter.LocalPosition with { X = 0.07f };
    }

    // The new piece arcs from the spawn point onto its slot, grows in, bounces, and the label follows the pile.
    private void LayOnPile(Transform piece, Vector3 spawn, Vector3 target)
    {
        var rest = RollsPos?.Prefab?.Transform;
        var restScale = rest?.LocalScale ?? Vector3.One;
        var mid = (spawn + target) * 0.5f + Vector3.UnitY;
        Motion.LocalPath(this, piece, [mid, target], 0.25f, catmullRom: true, Ease.InQuad);
        Motion.LocalRotate(this, piece, rest?.LocalEulerAngles ?? Vector3.Zero, 0.25f);
        Motion.Scale(this, piece, restScale, 0.25f, onComplete: () =>
        {
            Motion.Scale(this, piece, restScale * 1.5f, 0.2f, onComplete: () => Motion.Scale(this, piece, restScale, 0.2f, Ease.OutBack));
            ShowFullLabel(PileFull);
        });
    }

    // Seam: the coffee timer's fill image comes with the UI module; the cup still goes after its 600 s.
    private void RunCoffeeTimer(Transform cup) =>
        Motion.Run(this, cup, 600f, Ease.Linear, _ => { }, onComplete: () =>
        {
            if (cup.GameObject.IsAlive) World.Destroy(cup.GameObject);
        });

    private static void SetScaleZ(Transform? t, float z)
    {
        if (t is not null) t.LocalScale = t.LocalScale with { Z = z };
    }

    private static float Lerp(float a, float b, float p) => a + (b - a) * p;
}

using Workshop.Platform;
using Workshop.Platform.UI;

namespace Workshop.Game.Floor;

// How the sewing machine looks and sounds: the tailor, the shirt under the needle, the labels, the coffee timer.
public sealed partial class Machine
{
    /// <summary>Shown while the piece pile is full.</summary>
    public WorldLabel? RollsText;

    /// <summary>Shown while every hanger is taken.</summary>
    public WorldLabel? ClothsText;

    /// <summary>The shirt under the needle, shown while working.</summary>
    public GameObject? AnimatedShirt;

    /// <summary>Plays while the machine idles. Seam: an object shown and hidden until particles exist.</summary>
    public GameObject? SleepingParticle;

    public GameObject? Dummy;

    /// <summary>Material of the piece being sewn.</summary>
    public ClothMaterial? ProductMat;

    /// <summary>Material of the last piece taken (or restored); stored by name at quit.</summary>
    public ClothMaterial? cahsedMaterial;

    /// <summary>The tailor's "Sleep" parameter. Seam: kept here until the animator lands.</summary>
    public bool TailorSleeping { get; private set; }

    private void Sleep(bool sleeping) => TailorSleeping = sleeping;

    // Seam: the machine's sound comes with the presentation module.
    private void PlayWorkSound()
    {
    }

    private void StopWorkSound()
    {
    }

    // Seam: renderers arrive with the presentation module.
    private void CollectRenderers()
    {
    }

    private void ShowWorkOn(ClothMaterial? material) => AnimatedShirt?.SetActive(true);

    private void HideWork() => AnimatedShirt?.SetActive(false);

    private void ShowSleeping(bool sleeping) => SleepingParticle?.SetActive(sleeping);

    private void ShowRollsFull(bool show) => Labels.Show(RollsText, show);

    private void ShowHangersFull(bool show) => Labels.Show(ClothsText, show);

    private static void PaintShirt(Transform shirt, ClothMaterial? material)
    {
    }

    private static ClothMaterial MaterialOf(Transform piece) =>
        ClothMaterials.ForRoll(piece.GameObject.IsAlive && piece.GameObject.GetComponent<Value>() is { } v ? v.rollType : RollType.Any);

    // Seam: the coffee timer's fill image comes with the UI module; the cup still goes after its 600 s.
    private void RunCoffeeTimer(Transform cup) =>
        Motion.Run(this, cup, 600f, Ease.Linear, _ => { }, onComplete: () =>
        {
            if (cup.GameObject.IsAlive) World.Destroy(cup.GameObject);
        });
}

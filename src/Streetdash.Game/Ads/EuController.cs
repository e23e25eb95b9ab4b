using System.Runtime.CompilerServices;
using Streetdash.Engine;
using Streetdash.Game.Contracts;

namespace Streetdash.Game.Ads;

/// <summary>
/// The consent screen: takes the first answer, thanks the player and moves on to the world menu 1 s later. The answer
/// holds for the rest of the launch and is never stored.
/// </summary>
public sealed class EuController : Behaviour
{
    // The flag is class-level and outlives every scene, but belongs to one launch: a running game is one engine, so
    // it is kept per engine and several games in one process never see each other's answers.
    private static readonly ConditionalWeakTable<GameEngine, ConsentFlag> Launches = new();

    public bool clicked;
    public GameObject text_one;
    public GameObject text_two;
    public GameObject text_thank;

    /// <summary>The consent flag of the launch that <paramref name="engine"/> runs.</summary>
    public static ConsentFlag Consent(GameEngine engine) => Launches.GetValue(engine, static _ => new ConsentFlag());

    public void ToMenu(string answer)
    {
        if (clicked) return;
        bool value;
        if (answer == "yes") value = false;
        else if (answer == "no") value = true;
        else return;
        text_one.SetActive(false);
        text_two.SetActive(false);
        text_thank.SetActive(true);
        Invoke(nameof(SetStatusEU), 1);
        var consent = Consent(Engine);
        consent.eu = value;
        consent.answered = true;
        clicked = true;
    }

    public void SetStatusEU() => LoadScene(SceneNames.Menu);
}

using Streetdash.Engine;
using Streetdash.Game.Contracts;
using Streetdash.Game.Sound;

namespace Streetdash.Game.Run;

/// <summary>
/// Teaches the moves where the course first needs them: about two seconds before each <see cref="MovePrompt"/> (its lead) the
/// HUD shows the move and the keys the player bound to it ("JUMP   J  /  W + ↑"), until the runner has passed the
/// place or made the move. A move once made (anywhere, on any course) is kept in the record's "MOVESDONE" and never
/// prompted again on that save. The prompts never stop the run.
/// </summary>
public sealed class Gui_MovePrompt : Behaviour
{
    /// <summary>Units past the mark until which its prompt stays, when the move was not made.</summary>
    public float PAST = 15;

    /// <summary>Real seconds a prompt takes to fade in.</summary>
    public float FADE_TIME = 0.25f;

    public PlayerMove player;

    /// <summary>Sound player of the chime a prompt comes up with; may be null.</summary>
    public GameObject sePrompt;
    public UIText TEXT;
    public UIText SUB;
    public int DONE_BITS;

    /// <summary>The moves made are kept in the record (a stage of the game is being played).</summary>
    public bool KEEP;

    private readonly List<MovePrompt> marks = new();
    private readonly string[] texts = new string[MovePrompt.Moves.Length];
    private readonly string[] subs = new string[MovePrompt.Moves.Length];
    private Color textColour, subColour;
    private int textsVersion = -1;
    private bool found;
    private int next;
    private int shown = -1;
    private int chimed = -1;
    private double shownAt;

    public override void Start()
    {
        DONE_BITS = Store.GetInt(ProgressKeys.MOVESDONE);
        // Only the stages of the game keep what was learnt, as only they keep a tally. The key is written now, at the
        // load, so the frame of a first move only changes a value the record already holds.
        KEEP = ProgressRecord.IsStageCode(Store.GetInt(ProgressKeys.STNUM));
        if (KEEP) Store.SetInt(ProgressKeys.MOVESDONE, DONE_BITS);
        textColour = TEXT.Color;
        subColour = SUB.Color;
        MakeTexts(Engine.Settings.Bindings);
        Hide();
    }

    // It steps aside for the pause overlay, as the opening hint does, and comes back with the run.
    public override bool RunsWhilePaused => true;

    public override void Update()
    {
        if (Engine.Paused)
        {
            if (shown >= 0) Hide();
            shown = -1;
            return;
        }
        // The course is placed by the loader's start, after this one: its marks are gathered on the first frame.
        if (!found) Gather();
        NoteMoves();
        int mark = player.HIT_TRIGGER_ENTER_CHK ? -1 : Due();
        if (mark != shown)
        {
            shown = mark;
            shownAt = Engine.Time.RealTimeSinceStartup;
            if (mark < 0) Hide();
            else Show(mark);
        }
        if (shown >= 0) Fade();
    }

    /// <summary>Whether the player has made a move (one of <see cref="MovePrompt.Moves"/>) on this save.</summary>
    public bool Done(string move) => (DONE_BITS & MovePrompt.DoneBit(move)) != 0;

    private void Gather()
    {
        found = true;
        GameObject.Scene.FindAll(marks);
        marks.Sort((a, b) => a.AT_Z.CompareTo(b.AT_Z));
    }

    // The moves the runner makes this frame, as the runner itself reads them from the sticks.
    private void NoteMoves()
    {
        int bits = DONE_BITS;
        if (player.CONTROLLABLE_INTER_CHK && player.PREGOALCHECK == 0 && MathF.Abs(player.h) > player.stickthreshold) bits |= MovePrompt.DoneBit(MovePrompt.Steer);
        if (player.DRIFTMODE_CHECK == 1) bits |= MovePrompt.DoneBit(MovePrompt.DriftLeft);
        var motion = player.motion;
        if (motion != null)
        {
            if (motion.GetBool(AnimatorFlags.Jump)) bits |= MovePrompt.DoneBit(MovePrompt.Jump);
            // A stumble is a roll tried on an empty gauge: the player knows the move.
            if (motion.GetBool(AnimatorFlags.Roll) || motion.GetBool(AnimatorFlags.Fail)) bits |= MovePrompt.DoneBit(MovePrompt.Roll);
        }
        if (bits == DONE_BITS) return;
        DONE_BITS = bits;
        if (KEEP) Store.SetInt(ProgressKeys.MOVESDONE, bits);
    }

    // The mark the runner is coming up to whose move was not made yet; -1 for none. A course has a few marks.
    private int Due()
    {
        float z = player.GameObject.Position.Z;
        while (next < marks.Count && z > marks[next].AT_Z + PAST) next++;
        for (int i = next; i < marks.Count; i++)
            if (z >= marks[i].AT_Z - marks[i].LEAD && !Done(marks[i].MOVE)) return i;
        return -1;
    }

    private void Show(int mark)
    {
        var bindings = Engine.Settings.Bindings;
        if (bindings.Version != textsVersion) MakeTexts(bindings);
        int move = Array.IndexOf(MovePrompt.Moves, marks[mark].MOVE);
        TEXT.Text = texts[move];
        SUB.Text = subs[move];
        TEXT.GameObject.SetActive(true);
        SUB.GameObject.SetActive(true);
        // Once a mark (not again after a pause), and never in the two frozen seconds before the run, which stay silent.
        if (mark == chimed || !player.CONTROLLABLE_INTER_CHK) return;
        chimed = mark;
        if (sePrompt != null) Send(sePrompt, nameof(PlaySound.SoundOn));
    }

    private void Hide()
    {
        TEXT.GameObject.SetActive(false);
        SUB.GameObject.SetActive(false);
    }

    private void Fade()
    {
        float a = Math.Clamp((float)(Engine.Time.RealTimeSinceStartup - shownAt) / FADE_TIME, 0, 1);
        TEXT.Color = textColour with { A = textColour.A * a };
        SUB.Color = subColour with { A = subColour.A * a };
    }

    // Made at the load, so showing a prompt allocates nothing, and again only after the player binds other keys (over
    // a paused run).
    private void MakeTexts(InputBindings b)
    {
        textsVersion = b.Version;
        string Pad(InputAction move) => BindingNames.MovePad(b, move) is { Length: > 0 } pad ? "gamepad " + pad : "";
        texts[0] = $"STEER   {BindingNames.Glyph(b.KeyOf(InputAction.LeftStickLeft))} / {BindingNames.Glyph(b.KeyOf(InputAction.LeftStickRight))}";
        subs[0] = "you keep sliding to the side you last steered";
        (InputAction Action, string Name)[] moves = [(InputAction.DriftLeft, "DRIFT LEFT"), (InputAction.DriftRight, "DRIFT RIGHT"), (InputAction.Jump, "JUMP"), (InputAction.Roll, "ROLL")];
        for (int i = 0; i < moves.Length; i++)
        {
            texts[i + 1] = $"{moves[i].Name}   {BindingNames.MoveKeys(b, moves[i].Action)}";
            subs[i + 1] = Pad(moves[i].Action);
        }
        subs[4] = subs[4].Length > 0 ? subs[4] + "   -   roll right through them" : "roll right through them";
    }
}

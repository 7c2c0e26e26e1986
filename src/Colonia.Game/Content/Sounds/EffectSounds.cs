/*
 * Describes the game's short sounds as code and renders them into sample buffers on demand.
 * Recipes yields one function per sound; calling it runs Make's inner lambda, which allocates a
 * buffer, lets the recipe mix tones and noise into it through the Add overloads, normalizes the
 * result and wraps it in a SoundClip. Arpeggio and Clop are building blocks shared by several
 * recipes. Each call works on its own buffer, and the recipes share no changing state here, so the
 * functions do not depend on the order in which they are called.
 */
using Colonia.Game.Core;
using Colonia.Platform.Audio;
using static Colonia.Game.Content.Sounds.Notes;

namespace Colonia.Game.Content.Sounds;

/// <summary>
/// The recipes of the short sounds: soft sine-based notes, gentle knocks and low-passed noise, each rounded at
/// both ends and scaled to a modest peak, with how many may ring at once and how soon each may start again.
/// </summary>
internal static class EffectSounds
{
    /// <summary>
    /// Samples per second. Buffer sizes, tone and noise placement, and the finished clip all use
    /// this one value; if they differed, pitch and length would shift.
    /// </summary>
    public const int SampleRate = 44100;

    /// <summary>Each sound as a recipe that makes it when called, so that the bank can make them side by side.</summary>
    public static IEnumerable<Func<SoundClip>> Recipes()
    {
        // The numbers after the name are length in seconds, peak, voices and the shortest interval
        // between starts. Here a click lasts 0.07 s, peaks at 0.5, may sound twice at once and may
        // start again after 0.03 s.
        yield return Make(GameSounds.Click, 0.07f, 0.5f, 2, 0.03f, b =>
        {
            Add(b, new Tone { Length = 0.06f, From = 1400f, To = 950f, Gain = 1f, Attack = 0.001f, Decay = 0.012f, Harmonics = Tone.Pure });
            Add(b, new Tone { Length = 0.06f, From = 700f, Gain = 0.4f, Attack = 0.001f, Decay = 0.02f, Harmonics = Tone.Pure });
        });
        yield return Make(GameSounds.PopUpOpen, 0.22f, 0.4f, 1, 0.05f, b =>
        {
            Add(b, new Tone { Length = 0.2f, From = 440f, To = 880f, Gain = 1f, Attack = 0.012f, Decay = 0.07f, Harmonics = [1f, 0.2f] });
            Add(b, new Tone { At = 0.05f, Length = 0.16f, From = 880f, To = 1320f, Gain = 0.4f, Attack = 0.01f, Decay = 0.05f, Harmonics = Tone.Pure });
        });
        // Falls an octave, 760 to 380, as the answer to the opening sound, whose main tone climbs
        // an octave from 440 to 880.
        yield return Make(GameSounds.PopUpClose, 0.17f, 0.35f, 1, 0.05f, b =>
            Add(b, new Tone { Length = 0.16f, From = 760f, To = 380f, Gain = 1f, Attack = 0.006f, Decay = 0.055f, Harmonics = [1f, 0.2f] }));
        yield return Make(GameSounds.HammerHit, 0.24f, 0.7f, 3, 0.05f, b =>
        {
            Add(b, new Tone { Length = 0.22f, From = 170f, To = 80f, Gain = 1f, Attack = 0.002f, Decay = 0.05f, Harmonics = Tone.Pure });
            Add(b, new Tone { Length = 0.08f, From = 620f, To = 520f, Gain = 0.45f, Attack = 0.001f, Decay = 0.015f, Harmonics = Knock });
            Add(b, new Hiss { Length = 0.1f, Gain = 0.9f, LowPassFrom = 2500f, LowPassTo = 800f, HighPass = 200f, Attack = 0.001f, Decay = 0.02f, Seed = 11 });
        });
        yield return Make(GameSounds.StoneBurst, 0.5f, 0.6f, 3, 0.05f, b =>
        {
            Add(b, new Tone { Length = 0.3f, From = 110f, To = 60f, Gain = 0.7f, Attack = 0.003f, Decay = 0.09f, Harmonics = Tone.Pure });
            float[] at = [0f, 0.045f, 0.09f, 0.16f, 0.24f];
            // Five bursts of debris, each weaker and duller than the one before: gain falls from
            // 1.4 to 0.6 and the starting low-pass from 1800 to 1000. The seed changes with i so
            // the bursts do not all ask for the same noise. The last starts at 0.24 s and ends at
            // 0.46 s, inside the 0.5 s buffer.
            for (var i = 0; i < at.Length; i++)
            {
                Add(b, new Hiss { At = at[i], Length = 0.22f, Gain = 1.4f - 0.2f * i, LowPassFrom = 1800f - 200f * i, LowPassTo = 350f, HighPass = 120f, Attack = 0.002f, Decay = 0.045f, Seed = 21 + i });
            }
        });
        yield return Make(GameSounds.Coin, 0.4f, 0.5f, 4, 0.045f, b =>
        {
            // Dividing by 1.5 goes down a fifth, so this first ping lies at about C6, the pitch of
            // the longer ring that follows.
            Add(b, new Tone { Length = 0.12f, From = Hz(G6) / 1.5f, Gain = 0.7f, Attack = 0.002f, Decay = 0.05f, Harmonics = Bell });
            Add(b, new Tone { At = 0.05f, Length = 0.34f, From = Hz(C6), Gain = 1f, Attack = 0.002f, Decay = 0.1f, Harmonics = Bell });
            // A faint, brief partial at 2.76 times the note; not being a whole multiple, it gives
            // the strike a metallic edge.
            Add(b, new Tone { At = 0.05f, Length = 0.12f, From = Hz(C6) * 2.76f, Gain = 0.12f, Attack = 0.001f, Decay = 0.03f, Harmonics = Tone.Pure });
        });
        yield return Make(GameSounds.Goods, 0.15f, 0.45f, 4, 0.04f, b =>
            Add(b, new Tone { Length = 0.14f, From = 520f, To = 300f, Gain = 1f, Attack = 0.003f, Decay = 0.035f, Harmonics = [1f, 0.3f] }));
        yield return Make(GameSounds.Trade, 0.2f, 0.25f, 2, 0.12f, b =>
        {
            Add(b, new Hiss { Length = 0.18f, Gain = 1f, LowPassFrom = 5000f, LowPassTo = 3000f, HighPass = 1200f, Attack = 0.012f, Decay = 0.04f, Seed = 31 });
            Add(b, new Tone { Length = 0.1f, From = 990f, Gain = 0.25f, Attack = 0.002f, Decay = 0.03f, Harmonics = Tone.Pure });
        });
        yield return Make(GameSounds.Tick, 0.05f, 0.28f, 2, 0.07f, b =>
        {
            Add(b, new Tone { Length = 0.045f, From = 2000f, To = 1800f, Gain = 0.6f, Attack = 0.0005f, Decay = 0.006f, Harmonics = Tone.Pure });
            Add(b, new Tone { Length = 0.045f, From = 1000f, Gain = 1f, Attack = 0.0008f, Decay = 0.01f, Harmonics = Tone.Pure });
        });
        yield return Make(GameSounds.Unlock, 0.9f, 0.6f, 1, 0.2f, b => Arpeggio(b, [C5, E5, G5, C6], 0f, 0.08f, 0.25f, Bell));
        yield return Make(GameSounds.BuildingRise, 1.25f, 0.6f, 1, 0.2f, b =>
        {
            Add(b, new Hiss { Length = 0.9f, Gain = 0.5f, LowPassFrom = 300f, LowPassTo = 2500f, HighPass = 150f, Attack = 0.6f, Decay = 0.15f, Seed = 41 });
            Add(b, new Tone { Length = 0.9f, From = Hz(C3), To = Hz(C4), Gain = 0.35f, Attack = 0.5f, Decay = 0.2f, Harmonics = Warm });
            // The chime enters at 0.82 s, just before the rising noise and tone end at 0.9 s, so
            // no gap opens between them.
            Arpeggio(b, [G5, C6], 0.82f, 0.06f, 0.25f, Bell);
        });
        yield return Make(GameSounds.BridgeBuilt, 1.05f, 0.6f, 1, 0.2f, b =>
        {
            foreach (var at in new[] { 0f, 0.12f, 0.24f })
            {
                Add(b, new Tone { At = at, Length = 0.1f, From = 330f, To = 300f, Gain = 0.8f, Attack = 0.001f, Decay = 0.03f, Harmonics = Knock });
            }
            // Starts once the third knock, which ends at 0.34 s, is over.
            Arpeggio(b, [E5, G5, C6], 0.36f, 0.08f, 0.25f, Bell);
        });
        yield return Make(GameSounds.LevelUp, 1.3f, 0.65f, 1, 0.5f, b =>
        {
            Arpeggio(b, [C5, E5, G5, C6], 0f, 0.09f, 0.22f, Mellow);
            // Enters at 0.36 s, one more 0.09 s step after the arpeggio's last note at 0.27 s, so
            // the held E6 sounds like its fifth note.
            Add(b, new Tone { At = 0.36f, Length = 0.9f, From = Hz(E6), Gain = 0.8f, Attack = 0.01f, Decay = 0.35f, Harmonics = Mellow, Vibrato = 0.006f, VibratoRate = 5.5f });
        });
        yield return Make(GameSounds.RankUp, 1.6f, 0.65f, 1, 0.5f, b =>
        {
            foreach (var note in new[] { G4, B4, D5 })
            {
                Add(b, new Tone { Length = 0.3f, From = Hz(note), Gain = 0.5f, Attack = 0.008f, Decay = 0.12f, Harmonics = Warm });
            }
            // The C chord begins at 0.25 s while the G chord before it still has 0.05 s to run,
            // which joins the two. It ends at 1.55 s, within the 1.6 s buffer.
            foreach (var note in new[] { C5, E5, G5, C6 })
            {
                Add(b, new Tone { At = 0.25f, Length = 1.3f, From = Hz(note), Gain = 0.45f, Attack = 0.01f, Decay = 0.45f, Harmonics = Warm, Vibrato = 0.005f, VibratoRate = 5f });
            }
        });
        yield return Make(GameSounds.Reward, 1f, 0.6f, 1, 0.3f, b =>
            Arpeggio(b, [C6, D6, E6, G6, A6, C7, E6, G6], 0f, 0.05f, 0.15f, Bell));
        yield return Make(GameSounds.HorseMount, 0.6f, 0.55f, 1, 0.3f, b =>
        {
            Clop(b, 0f);
            Clop(b, 0.12f);
            Add(b, new Tone { At = 0.22f, Length = 0.36f, From = Hz(G4), To = Hz(C5), Gain = 0.8f, Attack = 0.02f, Decay = 0.15f, Harmonics = Warm });
        });
        // Mirrors the mounting sound: the glide falls from C5 to G4 and comes first, and the
        // hooves land after it.
        yield return Make(GameSounds.HorseDismount, 0.62f, 0.5f, 1, 0.3f, b =>
        {
            Add(b, new Tone { Length = 0.3f, From = Hz(C5), To = Hz(G4), Gain = 0.8f, Attack = 0.02f, Decay = 0.12f, Harmonics = Warm });
            Clop(b, 0.25f);
            Clop(b, 0.37f);
        });
        yield return Make(GameSounds.HorseRide, 0.6f, 0.45f, 1, 0f, b =>
        {
            // Two pairs of hoof beats, 0.3 s apart. The clip is 0.6 s long, so when it loops the
            // next pair again comes 0.3 s later; changing the length or these times on their own
            // would make the gait limp at the seam.
            foreach (var at in new[] { 0f, 0.13f, 0.3f, 0.43f })
            {
                Clop(b, at);
            }
        }, isLoop: true);
        yield return Make(GameSounds.Delivery, 0.5f, 0.55f, 2, 0.1f, b =>
        {
            Add(b, new Tone { Length = 0.15f, From = 150f, To = 90f, Gain = 1f, Attack = 0.002f, Decay = 0.05f, Harmonics = Tone.Pure });
            Add(b, new Hiss { Length = 0.12f, Gain = 0.8f, LowPassFrom = 600f, LowPassTo = 300f, HighPass = 80f, Attack = 0.002f, Decay = 0.04f, Seed = 51 });
            Add(b, new Tone { At = 0.12f, Length = 0.36f, From = Hz(E6), Gain = 0.6f, Attack = 0.002f, Decay = 0.12f, Harmonics = Bell });
        });
        // The interval of a full second keeps the warning from repeating quickly while the cause
        // lasts.
        yield return Make(GameSounds.WarehouseFull, 0.75f, 0.5f, 1, 1f, b =>
        {
            Add(b, new Tone { Length = 0.3f, From = Hz(E5), Gain = 0.8f, Attack = 0.01f, Decay = 0.15f, Harmonics = Warm, Vibrato = 0.004f, VibratoRate = 6f });
            Add(b, new Tone { At = 0.18f, Length = 0.55f, From = Hz(C5), Gain = 0.8f, Attack = 0.01f, Decay = 0.2f, Harmonics = Warm, Vibrato = 0.004f, VibratoRate = 6f });
        });
        yield return Make(GameSounds.Seed, 0.35f, 0.35f, 3, 0.06f, b =>
        {
            float[] at = [0f, 0.04f, 0.07f, 0.12f, 0.18f];
            float[] pitch = [2400f, 2900f, 2600f, 3100f, 2700f];
            // Times and pitches are paired by index, so both arrays must keep the same length. The
            // uneven gaps and pitches make the grains sound scattered.
            for (var i = 0; i < at.Length; i++)
            {
                Add(b, new Tone { At = at[i], Length = 0.04f, From = pitch[i], Gain = 0.6f, Attack = 0.001f, Decay = 0.008f, Harmonics = Tone.Pure });
            }
            Add(b, new Hiss { Length = 0.3f, Gain = 0.5f, LowPassFrom = 3000f, LowPassTo = 2000f, HighPass = 1000f, Attack = 0.02f, Decay = 0.06f, Seed = 61 });
        });
        yield return Make(GameSounds.Water, 0.4f, 0.4f, 3, 0.06f, b =>
        {
            float[] at = [0f, 0.09f, 0.19f];
            float[] from = [400f, 520f, 460f];
            for (var i = 0; i < at.Length; i++)
            {
                // Each drop sweeps up a little over an octave, for example from 400 to 840.
                Add(b, new Tone { At = at[i], Length = 0.09f, From = from[i], To = from[i] * 2.1f, Gain = 0.7f, Attack = 0.004f, Decay = 0.03f, Harmonics = Tone.Pure });
            }
            Add(b, new Hiss { Length = 0.38f, Gain = 0.6f, LowPassFrom = 1500f, LowPassTo = 1200f, HighPass = 300f, Attack = 0.03f, Decay = 0.12f, Seed = 71 });
        });
        yield return Make(GameSounds.Harvest, 0.35f, 0.45f, 3, 0.06f, b =>
        {
            // The low-pass opens from 1000 to 4000 here, so the swish brightens as it goes, where
            // the digging noise below darkens.
            Add(b, new Hiss { Length = 0.25f, Gain = 1f, LowPassFrom = 1000f, LowPassTo = 4000f, HighPass = 500f, Attack = 0.06f, Decay = 0.06f, Seed = 81 });
            Add(b, new Tone { At = 0.08f, Length = 0.25f, From = Hz(E5), Gain = 0.4f, Attack = 0.002f, Decay = 0.06f, Harmonics = Knock });
        });
        yield return Make(GameSounds.Dig, 0.35f, 0.55f, 3, 0.06f, b =>
        {
            Add(b, new Tone { Length = 0.2f, From = 120f, To = 70f, Gain = 0.8f, Attack = 0.002f, Decay = 0.05f, Harmonics = Tone.Pure });
            Add(b, new Hiss { Length = 0.32f, Gain = 1f, LowPassFrom = 900f, LowPassTo = 300f, HighPass = 100f, Attack = 0.003f, Decay = 0.08f, Seed = 91 });
        });
    }

    /// <summary>
    /// Returns a function and renders nothing until it is called. Normalizing comes after the whole
    /// recipe has been mixed, so the gains in a recipe only set the balance between its parts,
    /// while peak sets the level of the finished sound.
    /// </summary>
    private static Func<SoundClip> Make(string name, float seconds, float peak, int voices, float interval, Action<float[]> recipe, bool isLoop = false) => () =>
    {
        var buffer = Synth.Buffer(seconds, SampleRate);
        recipe(buffer);
        Synth.Normalize(buffer, peak);
        return new SoundClip(name, buffer, SampleRate, voices, interval, isLoop);
    };

    private static void Add(float[] buffer, in Tone tone) => Synth.Add(buffer, SampleRate, tone);

    private static void Add(float[] buffer, in Hiss hiss) => Synth.Add(buffer, SampleRate, hiss);

    /// <summary>
    /// Plays the notes one after another, spacing seconds apart, each ringing on under the next. A
    /// note lasts four decays or until the buffer ends, whichever is shorter: for the unlock sound
    /// four decays are 1 s, but the last note starts at 0.24 s of 0.9 s and gets 0.66 s. Each start
    /// must lie before the buffer's end, or the length is no longer positive.
    /// </summary>
    private static void Arpeggio(float[] buffer, int[] notes, float at, float spacing, float decay, float[] harmonics)
    {
        for (var i = 0; i < notes.Length; i++)
        {
            var start = at + i * spacing;
            var length = Math.Min(decay * 4f, buffer.Length / (float)SampleRate - start);
            Add(buffer, new Tone { At = start, Length = length, From = Hz(notes[i]), Gain = 0.7f, Attack = 0.003f, Decay = decay, Harmonics = harmonics });
        }
    }

    /// <summary>A hoof on firm ground: a short low knock with a breath of soft noise.</summary>
    private static void Clop(float[] buffer, float at)
    {
        // The knock is the longer part, so a caller needs 0.1 s of buffer after at for the whole
        // step.
        Add(buffer, new Tone { At = at, Length = 0.1f, From = 260f, To = 190f, Gain = 0.9f, Attack = 0.001f, Decay = 0.02f, Harmonics = Knock });
        Add(buffer, new Hiss { At = at, Length = 0.08f, Gain = 0.6f, LowPassFrom = 1500f, LowPassTo = 500f, HighPass = 150f, Attack = 0.001f, Decay = 0.015f, Seed = 101 });
    }
}

namespace Colonia.Game.Content.Sounds;

/// <summary>Pitches and tone colours the recipes share: equal temperament from A4, and soft harmonic mixes.</summary>
internal static class Notes
{
    public static readonly float[] Bell = [1f, 0.3f, 0f, 0.12f];
    public static readonly float[] Warm = [1f, 0.45f, 0.2f, 0.08f];
    public static readonly float[] Mellow = [1f, 0f, 0.11f, 0f, 0.04f];
    public static readonly float[] Knock = [1f, 0f, 0.35f];

    /// <summary>The frequency of the note <paramref name="semitones"/> above A4 (440 Hz).</summary>
    public static float Hz(int semitones) => 440f * MathF.Pow(2f, semitones / 12f);

    public const int C4 = -9, D4 = -7, E4 = -5, F4 = -4, G4 = -2, A4 = 0, B4 = 2;
    public const int C5 = 3, D5 = 5, E5 = 7, F5 = 8, G5 = 10, A5 = 12, B5 = 14;
    public const int C6 = 15, D6 = 17, E6 = 19, G6 = 22, A6 = 24, C7 = 27;
    public const int C3 = -21, D3 = -19, E3 = -17, F3 = -16, G3 = -14, A3 = -12;
    public const int C2 = -33, F2 = -28, G2 = -26, A2 = -24;
}

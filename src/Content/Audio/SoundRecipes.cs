/*
 * Maps each sound or music name to a newly built recipe: a named layer list for effects, note
 * lines for tunes. Nothing is rendered here; the caller calls Render on the result, which mixes
 * the layers through Synth. Volumes only balance layers against each other, because rendering ends
 * by scaling the loudest sample to the recipe's peak. An effect lasts until its latest layer ends:
 * Coin_Drop's second layer starts at 0.06 s and runs 0.08 s, so the clip is 0.14 s. The recipe
 * name and layer index seed the noise, so renaming a recipe or reordering its noise layers changes
 * the sound. Names without an arm throw.
 */
using Hatchling.Game;
using static Hatchling.Content.Waveform;

namespace Hatchling.Content;

/// <summary>The recipe of every sound effect and the two tunes: bright, toy-like, short.</summary>
public static class SoundRecipes
{
    // Sounds that repeat many times a minute (shots, hits, jewels, clicks) stay short and soft, peaking near
    // -9 dBFS; the rare ones (skills, unlocks, the end of a level) may be louder and longer. Weapons that fire
    // every tick at every enemy in reach (flames, laser) play short puffs that blend into one sound.
    public static SoundRecipe For(SoundName sound) => sound switch
    {
        SoundName.Coin_Drop => new("Coin_Drop", 0.35f,
            new ToneLayer(Sine, 1400f, 1000f, 0.07f, Attack: 0.003f, Curve: 3f),
            new ToneLayer(Sine, 1100f, 800f, 0.08f, 0.7f, Start: 0.06f, Attack: 0.003f, Curve: 3f)),
        SoundName.Coin_Pick => new("Coin_Pick", 0.35f,
            new ToneLayer(Triangle, 1319f, 1319f, 0.05f, 0.8f, Attack: 0.003f, Curve: 1.5f),
            new ToneLayer(Triangle, 1976f, 1976f, 0.14f, 0.8f, Start: 0.045f, Attack: 0.003f, Curve: 2.5f),
            new ToneLayer(Sine, 3952f, 3952f, 0.08f, 0.15f, Start: 0.045f, Curve: 3f)),
        SoundName.Game_Win => new("Game_Win", 0.7f,
            new ToneLayer(Triangle, 523f, 523f, 0.2f, Curve: 1.2f),
            new ToneLayer(Triangle, 659f, 659f, 0.2f, Start: 0.14f, Curve: 1.2f),
            new ToneLayer(Triangle, 784f, 784f, 0.2f, Start: 0.28f, Curve: 1.2f),
            new ToneLayer(Triangle, 1047f, 1047f, 0.7f, Start: 0.42f, Curve: 1.5f, VibratoHz: 6f, VibratoDepth: 0.006f),
            new ToneLayer(Square, 523f, 523f, 0.7f, 0.25f, Start: 0.42f, Curve: 1.5f, Lowpass: 0.3f)),
        SoundName.Game_Fail => new("Game_Fail", 0.6f,
            new ToneLayer(Saw, 392f, 380f, 0.28f, Curve: 1f, Lowpass: 0.3f),
            new ToneLayer(Saw, 311f, 300f, 0.28f, Start: 0.26f, Curve: 1f, Lowpass: 0.3f),
            new ToneLayer(Saw, 262f, 180f, 0.6f, Start: 0.52f, Curve: 1.4f, Lowpass: 0.3f, VibratoHz: 5f, VibratoDepth: 0.02f)),
        SoundName.StarLevel => new("StarLevel", 0.5f,
            new ToneLayer(Sine, 1568f, 2093f, 0.3f, Curve: 2f),
            new ToneLayer(Triangle, 3136f, 3136f, 0.15f, 0.4f, Start: 0.05f, Curve: 3f),
            new ToneLayer(Noise, 0f, 0f, 0.05f, 0.2f, Curve: 4f, Lowpass: 0.6f)),
        SoundName.Uzi_Fire => new("Uzi_Fire", 0.35f,
            new ToneLayer(Noise, 0f, 0f, 0.05f, Attack: 0.002f, Curve: 3f, Lowpass: 0.45f),
            new ToneLayer(Square, 220f, 110f, 0.05f, 0.6f, Attack: 0.002f, Curve: 2f, Lowpass: 0.25f)),
        SoundName.FeiBiao_Fire => new("FeiBiao_Fire", 0.35f,
            new ToneLayer(Noise, 0f, 0f, 0.22f, Attack: 0.08f, Curve: 1.5f, Lowpass: 0.15f),
            new ToneLayer(Sine, 600f, 900f, 0.22f, 0.4f, Attack: 0.06f, Curve: 1.5f, VibratoHz: 14f, VibratoDepth: 0.05f)),
        SoundName.Ransaoping_Fire => new("Ransaoping_Fire", 0.38f,
            new ToneLayer(Noise, 0f, 0f, 0.2f, 0.6f, Attack: 0.05f, Curve: 1.5f, Lowpass: 0.2f),
            new ToneLayer(Sine, 300f, 520f, 0.16f, Attack: 0.01f, Curve: 2f)),
        SoundName.Ransaoping_Hit => new("Ransaoping_Hit", 0.5f,
            new ToneLayer(Noise, 0f, 0f, 0.45f, Attack: 0.003f, Curve: 2.5f, Lowpass: 0.3f),
            new ToneLayer(Sine, 120f, 40f, 0.35f, Curve: 2f)),
        SoundName.BowWeapon_Fire => new("BowWeapon_Fire", 0.4f,
            new ToneLayer(Triangle, 330f, 300f, 0.18f, Curve: 3f, VibratoHz: 30f, VibratoDepth: 0.02f),
            new ToneLayer(Noise, 0f, 0f, 0.03f, 0.5f, Attack: 0.002f, Curve: 3f, Lowpass: 0.6f)),
        SoundName.FlamethrowerWeapon_Fire => new("FlamethrowerWeapon_Fire", 0.28f,
            new ToneLayer(Noise, 0f, 0f, 0.18f, Attack: 0.04f, Curve: 1.4f, Lowpass: 0.1f),
            new ToneLayer(Noise, 0f, 0f, 0.14f, 0.3f, Attack: 0.03f, Curve: 1.6f, Lowpass: 0.4f)),
        SoundName.ElectricWeapon_Fire => new("ElectricWeapon_Fire", 0.32f,
            new ToneLayer(Square, 90f, 95f, 0.3f, Attack: 0.015f, Curve: 1.2f, Lowpass: 0.3f, VibratoHz: 40f, VibratoDepth: 0.1f),
            new ToneLayer(Noise, 0f, 0f, 0.25f, 0.4f, Attack: 0.005f, Curve: 1.5f, Lowpass: 0.7f)),
        SoundName.Shotgun_Fire => new("Shotgun_Fire", 0.5f,
            new ToneLayer(Noise, 0f, 0f, 0.22f, Attack: 0.002f, Curve: 3f, Lowpass: 0.4f),
            new ToneLayer(Sine, 150f, 50f, 0.2f, Curve: 2f)),
        SoundName.RocketWeapon_Fire => new("RocketWeapon_Fire", 0.45f,
            new ToneLayer(Noise, 0f, 0f, 0.4f, Attack: 0.03f, Curve: 1.5f, Lowpass: 0.25f),
            new ToneLayer(Saw, 200f, 420f, 0.35f, 0.5f, Attack: 0.01f, Curve: 1.5f, Lowpass: 0.3f)),
        SoundName.RocketWeapon_Hit => new("RocketWeapon_Hit", 0.48f,
            new ToneLayer(Noise, 0f, 0f, 0.6f, Attack: 0.003f, Curve: 2.2f, Lowpass: 0.3f),
            new ToneLayer(Sine, 100f, 30f, 0.55f, Curve: 1.8f),
            new ToneLayer(Noise, 0f, 0f, 0.1f, 0.5f, Attack: 0.002f, Curve: 3f, Lowpass: 0.8f)),
        SoundName.LaserWeapon_Fire => new("LaserWeapon_Fire", 0.26f,
            new ToneLayer(Sine, 1500f, 900f, 0.14f, Attack: 0.01f, Curve: 1.5f, VibratoHz: 25f, VibratoDepth: 0.04f),
            new ToneLayer(Square, 750f, 450f, 0.14f, 0.25f, Attack: 0.01f, Curve: 1.5f, Lowpass: 0.3f)),
        SoundName.SteelballWeapon_Fire => new("SteelballWeapon_Fire", 0.45f,
            new ToneLayer(Sine, 2500f, 2500f, 0.15f, Attack: 0.002f, Curve: 4f),
            new ToneLayer(Sine, 3700f, 3700f, 0.1f, 0.6f, Attack: 0.002f, Curve: 4f),
            new ToneLayer(Sine, 180f, 90f, 0.06f, 0.8f, Curve: 2f)),
        SoundName.Skill_fb => new("Skill_fb", 0.65f,
            new ToneLayer(Noise, 0f, 0f, 0.5f, Curve: 2f, Lowpass: 0.3f),
            new ToneLayer(Sine, 200f, 800f, 0.6f, 0.7f, Attack: 0.05f, Curve: 1.5f)),
        SoundName.Skill_bdfb => new("Skill_bdfb", 0.6f,
            new ToneLayer(Sine, 2000f, 2000f, 0.8f, 0.5f, Curve: 1.5f, VibratoHz: 9f, VibratoDepth: 0.01f),
            new ToneLayer(Sine, 2500f, 2500f, 0.7f, 0.4f, Start: 0.05f, Curve: 1.5f),
            new ToneLayer(Sine, 3000f, 3000f, 0.6f, 0.3f, Start: 0.1f, Curve: 1.5f),
            new ToneLayer(Noise, 0f, 0f, 0.8f, 0.4f, Attack: 0.1f, Curve: 1.2f, Lowpass: 0.7f)),
        SoundName.Skill_jffb => new("Skill_jffb", 0.65f,
            new ToneLayer(Noise, 0f, 0f, 0.9f, Attack: 0.3f, Curve: 1.2f, Lowpass: 0.08f),
            new ToneLayer(Noise, 0f, 0f, 0.9f, 0.5f, Attack: 0.2f, Curve: 1.5f, Lowpass: 0.25f)),
        SoundName.Skill_ysfb => new("Skill_ysfb", 0.7f,
            new ToneLayer(Noise, 0f, 0f, 0.8f, Curve: 1.8f, Lowpass: 0.06f),
            new ToneLayer(Sine, 60f, 38f, 0.8f, Curve: 1.5f),
            new ToneLayer(Triangle, 120f, 80f, 0.2f, 0.5f, Curve: 2f)),
        SoundName.Skill_hyfb => new("Skill_hyfb", 0.65f,
            new ToneLayer(Noise, 0f, 0f, 0.8f, Attack: 0.03f, Curve: 1.2f, Lowpass: 0.2f),
            new ToneLayer(Saw, 100f, 80f, 0.8f, 0.5f, Curve: 1.5f, Lowpass: 0.3f, VibratoHz: 12f, VibratoDepth: 0.05f)),
        SoundName.Skill_cwfb => new("Skill_cwfb", 0.55f,
            new ToneLayer(Triangle, 600f, 1200f, 0.4f, Curve: 1.5f, VibratoHz: 8f, VibratoDepth: 0.02f)),
        SoundName.ButtonClick => new("ButtonClick", 0.35f,
            new ToneLayer(Square, 1000f, 900f, 0.03f, Attack: 0.002f, Curve: 2f, Lowpass: 0.4f),
            new ToneLayer(Sine, 1500f, 1500f, 0.05f, 0.6f, Attack: 0.002f, Curve: 3f)),
        SoundName.Unlock_New => new("Unlock_New", 0.6f,
            new ToneLayer(Sine, 784f, 784f, 0.18f, Curve: 1.5f),
            new ToneLayer(Sine, 988f, 988f, 0.18f, Start: 0.1f, Curve: 1.5f),
            new ToneLayer(Sine, 1175f, 1175f, 0.18f, Start: 0.2f, Curve: 1.5f),
            new ToneLayer(Triangle, 1568f, 1568f, 0.45f, Start: 0.3f, Curve: 1.8f, VibratoHz: 7f, VibratoDepth: 0.008f)),
        _ => throw new ArgumentOutOfRangeException(nameof(sound), sound, "no recipe"),
    };

    public static TuneRecipe For(MusicName music) => music switch
    {
        // The tunes sit well under the effects (about -26 dBFS RMS against -20 for a shot) and soften their
        // square and saw voices, so an hour of them does not tire.
        // Home screen: an easy-going major tune.
        MusicName.bg_music => new("bg_music", 100f, 0.22f,
            new TunePart("E5 - G5 - C6 - G5 - A5 - G5 E5 D5 - - - C5 - E5 - G5 - E5 - D5 - C5 D5 E5 - - - "
                + "E5 - G5 - C6 - D6 - C6 - A5 G5 A5 - - - G5 - E5 - D5 - E5 - C5 - - - - - - - ", Triangle, 0.5f, 1.2f, 0.004f),
            new TunePart("C3 - - - G3 - - - A2 - - - E3 - - - F2 - - - C3 - - - G2 - - - G2 - - - ", Sine, 0.6f, 1f),
            new TunePart("C4 . E4 . G4 . E4 . A3 . C4 . E4 . C4 . F3 . A3 . C4 . A3 . G3 . B3 . D4 . B3 . ", Sine, 0.18f, 2f),
            new TunePart(". . h . . . h . ", Noise, 0.5f)),

        // In a level: quicker, in a minor key, with a beat.
        MusicName.game_music => new("game_music", 136f, 0.36f,
            new TunePart("A4 . A4 C5 E5 - D5 C5 B4 . B4 D5 E5 - G5 - A5 . G5 E5 D5 - C5 D5 E5 - - - . . . . "
                + "A4 . A4 C5 E5 - A5 - G5 . E5 G5 F5 - E5 D5 C5 . B4 C5 D5 - E5 - A4 - - - . . . . ", Square, 0.32f, 1.4f, Lowpass: 0.3f),
            new TunePart("A2 . A2 . A3 . A2 . G2 . G2 . G3 . G2 . F2 . F2 . F3 . F2 . E2 . E2 . E3 . E2 . ", Saw, 0.45f, 2f, Lowpass: 0.15f),
            new TunePart("k h s h k k s h ", Noise, 0.8f)),
        _ => throw new ArgumentOutOfRangeException(nameof(music), music, "no recipe"),
    };
}

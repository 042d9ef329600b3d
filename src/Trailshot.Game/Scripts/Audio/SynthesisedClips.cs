/*
 * Turns a sound or music key into an AudioClip, built by ClipSynth on the first request and then
 * served from a table. Each For overload looks in its own table and, on a miss, runs the Make
 * overload for that key type. AudioData asks for its clips while building its dictionary, whereas
 * MusicData asks only when a piece is first played. Nothing here removes a clip, so each one made
 * stays in memory until the process ends.
 */
using System.Collections.Concurrent;
using Trailshot.Engine.Audio;
using static Scripts.Audio.AudioData;
using static Scripts.Audio.MusicData;

namespace Scripts.Audio;

/// <summary>
/// The game ships no recordings: every sound and piece of music is made in code. Variants of one
/// sound differ in seed or pitch, so a random pick among them is audibly different.
/// </summary>
public static class SynthesisedClips
{
    // A clip is plain data made from its key alone, so it is made once per process and shared.
    private static readonly ConcurrentDictionary<AudioKey, AudioClip> Sounds = new();
    private static readonly ConcurrentDictionary<MusicKey, AudioClip> Music = new();

    /// <summary>
    /// GetOrAdd may run Make twice if two threads miss on the same key together, but it stores one
    /// result and hands that one to both. Callers rely on this shared instance: AudioManager finds
    /// the sources looping a sound by comparing clip references.
    /// </summary>
    public static AudioClip For(AudioKey key) => Sounds.GetOrAdd(key, Make);

    /// <summary>
    /// The same instance must come back for a key, because AudioManager.PlayMusic compares
    /// references to leave music that is already looping alone.
    /// </summary>
    public static AudioClip For(MusicKey key) => Music.GetOrAdd(key, Make);

    private static AudioClip Make(AudioKey key)
    {
        var name = key.ToString();
        // The range arms depend on the enum's numbers: a family's keys must stay consecutive,
        // since the offset from its first key sets the seed or pitch. Shot1 (2) to Shot10 (11)
        // give seeds 1 to 10, and BulletEject3 gives 3100 + 350 × 2 = 3800. A new key numbered
        // inside a range would take that family's sound.
        return key switch
        {
            >= AudioKey.Shot1 and <= AudioKey.Shot10 => ClipSynth.Gunshot(name, seed: 1 + (key - AudioKey.Shot1)),
            >= AudioKey.PerfectKill1 and <= AudioKey.PerfectKill4 => ClipSynth.Chirp(name, 523f + (40f * (key - AudioKey.PerfectKill1)), 1568f, 0.55f, Waveform.Triangle),
            >= AudioKey.OneShotKill1 and <= AudioKey.OneShotKill4 => ClipSynth.Chirp(name, 440f + (30f * (key - AudioKey.OneShotKill1)), 1175f, 0.45f, Waveform.Triangle),
            >= AudioKey.BulletEject1 and <= AudioKey.BulletEject3 => ClipSynth.Tone(name, Waveform.Triangle, 3100f + (350f * (key - AudioKey.BulletEject1)), 0.09f, Envelope.Pluck, 0.35f),
            AudioKey.HitMosh1 or AudioKey.HitMosh2 => ClipSynth.Tone(name, Waveform.Noise, 0f, 0.16f, Envelope.Pluck, 0.7f, seed: (int)key),
            AudioKey.CodHit => ClipSynth.Tone(name, Waveform.Sine, 170f, 0.14f, Envelope.Pluck, 0.8f),
            AudioKey.HeartBeat => ClipSynth.Heartbeat(name),
            >= AudioKey.Deer1 and <= AudioKey.Deer4 => ClipSynth.Chirp(name, 760f + (60f * (key - AudioKey.Deer1)), 380f, 0.4f),
            AudioKey.ObjectHit => ClipSynth.Tone(name, Waveform.Noise, 0f, 0.1f, Envelope.Pluck, 0.6f, seed: 31),
            AudioKey.ScopeClick => ClipSynth.Click(name, 1800f),
            AudioKey.TrophyWin1 => ClipSynth.Chirp(name, 660f, 1320f, 0.4f, Waveform.Triangle),
            AudioKey.TrophyWin2 => ClipSynth.Chirp(name, 784f, 1568f, 0.4f, Waveform.Triangle),
            AudioKey.OpenBag => ClipSynth.Tone(name, Waveform.Noise, 0f, 0.3f, Envelope.Pad, 0.3f, seed: 35),
            >= AudioKey.CardFlip1 and <= AudioKey.CardFlip3 => ClipSynth.Click(name, 1200f + (300f * (key - AudioKey.CardFlip1))),
            AudioKey.Win => ClipSynth.Chirp(name, 523f, 1046f, 0.7f, Waveform.Triangle),
            AudioKey.Lose => ClipSynth.Chirp(name, 392f, 196f, 0.8f, Waveform.Triangle),
            AudioKey.BulletHit_2 or AudioKey.BulletHit_3 => ClipSynth.Tone(name, Waveform.Noise, 0f, 0.12f, Envelope.Pluck, 0.6f, seed: (int)key),
            AudioKey.StartRoulette => ClipSynth.Tone(name, Waveform.Square, 660f, 0.12f, Envelope.Blip, 0.25f),
            AudioKey.StopRoulette => ClipSynth.Chirp(name, 880f, 440f, 0.25f, Waveform.Square, 0.3f),
            AudioKey.Whoosh_1 or AudioKey.Whoosh_2 => ClipSynth.Tone(name, Waveform.Noise, 0f, 0.35f + (0.1f * (key - AudioKey.Whoosh_1)), Envelope.Pad, 0.35f, seed: (int)key),
            AudioKey.Upgrade_1 => ClipSynth.Chirp(name, 440f, 880f, 0.3f, Waveform.Triangle),
            AudioKey.Upgrade_Gun => ClipSynth.Chirp(name, 330f, 990f, 0.5f, Waveform.Triangle),
            AudioKey.Chest_Open => ClipSynth.Tone(name, Waveform.Noise, 0f, 0.4f, Envelope.Pluck, 0.6f, seed: 62),
            AudioKey.Chest_Cash => ClipSynth.Chirp(name, 988f, 1976f, 0.2f, Waveform.Square, 0.25f),
            AudioKey.Chest_Gem => ClipSynth.Chirp(name, 1319f, 2637f, 0.25f, Waveform.Sine),
            AudioKey.Chest_New_Gun => ClipSynth.Chirp(name, 262f, 1046f, 0.6f, Waveform.Triangle),
            AudioKey.Chest_Shard_Bullets => ClipSynth.Click(name, 2800f),
            AudioKey.Chest_Reward_Bar => ClipSynth.Chirp(name, 600f, 900f, 0.15f),
            AudioKey.Chest_Hunter => ClipSynth.Chirp(name, 294f, 880f, 0.5f, Waveform.Triangle),
            AudioKey.ButtonClick1 => ClipSynth.Click(name),
            // A key added to the enum without a sound of its own still plays something.
            _ => ClipSynth.Click(name),
        };
    }

    /// <summary>
    /// The pieces differ only in name and tempo. MainMenu has no arm of its own and takes the last
    /// one, at 84 beats per minute, as would a newly added key.
    /// </summary>
    private static AudioClip Make(MusicKey key) => key switch
    {
        MusicKey.Ambient1 => ClipSynth.ChordLoop(key.ToString(), beatsPerMinute: 66f),
        MusicKey.Ambient2 => ClipSynth.ChordLoop(key.ToString(), beatsPerMinute: 58f),
        _ => ClipSynth.ChordLoop(key.ToString(), beatsPerMinute: 84f),
    };
}

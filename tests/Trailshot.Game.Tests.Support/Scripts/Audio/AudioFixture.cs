using Scripts.Audio;
using Trailshot.Engine.Assets;
using Trailshot.Engine.Audio;
using Trailshot.Engine.Core;
using Trailshot.Engine.Hosting;
using Trailshot.Game.Tests.Support;

namespace Trailshot.Game.Tests.Audio;

/// <summary>A game host with a sound player over a recording backend and the shipped sound tables.</summary>
public sealed class AudioFixture : IDisposable
{
    // The synthesised clips are the same every time; reading the tables once keeps the tests quick.
    private static readonly Lazy<DataAssetRegistry> ShippedAssets = new(() => new DataAssetRegistry(AssetsFolder.Find()));

    private readonly GameHost _game = new();

    public AudioFixture()
    {
        Host.Runtime.MakeCurrent();
        Player = Host.Runtime.Feature<AudioPlayer>();
        Backend = new RecordingAudioBackend();
        Player.Backend = Backend;
    }

    public HeadlessHost Host => _game.Host;

    public AudioPlayer Player { get; }

    public RecordingAudioBackend Backend { get; }

    public static AudioData ShippedAudio() => ShippedAssets.Value.Load<AudioData>(AudioData.AssetName);

    public static MusicData ShippedMusic() => ShippedAssets.Value.Load<MusicData>(MusicData.AssetName);

    /// <summary>A manager set up by <paramref name="configure"/> before it comes up; the shipped tables unless told otherwise.</summary>
    public AudioManager Create(Action<AudioManager>? configure = null, string name = "Audio")
    {
        var manager = new Template<AudioManager>(name, root =>
        {
            var m = root.AddComponent<AudioManager>();
            m.audioData = ShippedAudio();
            m.musicData = ShippedMusic();
            configure?.Invoke(m);
            return m;
        }).Instantiate((Transform?)null);
        Host.Step();
        return manager;
    }

    /// <summary>The music source was the player's only source when the backend was swapped in.</summary>
    public RecordingAudioBackend.CountingVoice MusicVoice => Backend.Voices[0];

    public void Dispose() => _game.Dispose();
}

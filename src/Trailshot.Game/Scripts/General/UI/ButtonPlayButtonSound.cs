/*
 * Hooks a sound handler to the button found at start and unhooks it on destruction.
 */
using Scripts.Audio;
using Trailshot.Engine.Core;
using Trailshot.Engine.UI;

namespace Scripts.General.UI;

/// <summary>Plays a click sound, at full volume, every time the button on the same object is clicked.</summary>
public sealed class ButtonPlayButtonSound : Component
{
    public AudioData.AudioKey audioKeyToPlay = AudioData.AudioKey.ButtonClick1;

    private UIButton? _button;
    /// <summary>
    /// Kept so that OnDestroy can remove the very delegate that Start added.
    /// </summary>
    private Action? _handler;

    protected override void Start()
    {
        _button = GetComponent<UIButton>();
        if (_button is null)
        {
            Runtime.Log.Warning($"[UI] '{Name}' has a click sound but no button.");
            return;
        }

        // The key is read at each click, so a later change takes effect; without an AudioManager
        // the click is silent.
        _handler = () => AudioManager.Instance?.PlaySound(audioKeyToPlay, -1f);
        _button.OnClick.AddListener(_handler);
    }

    protected override void OnDestroy()
    {
        if (_button is not null && _handler is not null)
        {
            _button.OnClick.RemoveListener(_handler);
        }
    }
}

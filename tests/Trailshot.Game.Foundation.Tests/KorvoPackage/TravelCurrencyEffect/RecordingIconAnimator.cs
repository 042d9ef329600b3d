using KorvoPackage.CurrencyTravelEffectManager;
using Trailshot.Engine.Core;

namespace Trailshot.Game.Tests.KorvoPackage.TravelCurrencyEffect;

/// <summary>An icon entrance that records the game time of every trigger.</summary>
public sealed class RecordingIconAnimator : Component, IEffectObAnimator
{
    public List<(string Trigger, double At)> Triggers { get; } = [];

    public void SetTrigger(string trigger) => Triggers.Add((trigger, Time.GameTime));
}

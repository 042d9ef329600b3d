using Scripts.Modules.Gameplay;

namespace Trailshot.Game.Tests.Gameplay;

public sealed class HookClaimsTests
{
    private Action? _hook;

    [Fact]
    public void A_hook_is_taken_only_when_free_and_given_back_only_while_it_still_holds_the_answer()
    {
        Action spy = () => { };
        _hook = spy;
        var first = new HookClaims();
        first.Claim(() => _hook, h => _hook = h, () => { });
        Assert.Same(spy, _hook); // a stand-in put in first stays

        _hook = null;
        Action answer = () => { };
        var second = new HookClaims();
        second.Claim(() => _hook, h => _hook = h, answer);
        Assert.Same(answer, _hook);

        first.ReleaseAll(); // took nothing, clears nothing
        Assert.Same(answer, _hook);

        Action later = () => { };
        _hook = later;
        second.ReleaseAll(); // someone else answers now: left alone
        Assert.Same(later, _hook);

        _hook = answer;
        second.Claim(() => _hook, h => _hook = h, answer);
        second.ReleaseAll();
        Assert.Same(answer, _hook); // not claimed the second time (it was taken), so not released
    }
}

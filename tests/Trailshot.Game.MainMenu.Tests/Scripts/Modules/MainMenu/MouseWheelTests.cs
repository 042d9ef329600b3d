using System.Numerics;
using Trailshot.Engine.UI;
using Trailshot.Game.Tests.WebService;

namespace Trailshot.Game.Tests.MainMenu;

public sealed class MouseWheelTests
{
    // A week's board of twenty players, more than the screen shows at once.
    private static readonly string LongBoard = FakeWebService.LeaderboardJson.Replace(
        "\"total_cash\":400}",
        "\"total_cash\":400}" + string.Concat(Enumerable.Range(3, 18).Select(r => $",{{\"player\":false,\"rank\":{r},\"name\":\"P{r}\",\"total_cash\":{400 - (r * 10)}}}")));

    public static TheoryData<string[]> Lists => new()
    {
        // The buttons pressed to bring the list up.
        { ["QuestsButton"] },
        { ["LeaderboardButton"] },
        { ["ShopButton"] },
        { ["InventoryButton", "AllGuns"] },
        { ["AmmoButton"] },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void The_wheel_scrolls_the_list_under_the_pointer_down_and_back_up(string[] presses)
    {
        using var visit = new MainMenuVisit(answers: s => s.Answer(ServiceRoute.Leaderboard, ServiceReply.Ok(LongBoard)));
        var host = visit.Game.Host;
        foreach (var press in presses)
        {
            host.Click(press);
            host.StepSeconds(0.5f);
        }

        Assert.True(visit.Game.RunUntil(() => Lists().Any(Overflows), seconds: 5), "no list longer than its window came up");
        var list = Lists().Single(Overflows);
        var content = list.Content!;
        var top = content.AnchoredPosition.Y;
        host.MovePointer(list.Viewport!.DrawRect.Center);

        host.TurnWheel(new Vector2(0f, -2f));
        host.Step();
        var down = content.AnchoredPosition.Y;
        Assert.True(down > top, $"the list stayed at {down}");

        // Far up: the list comes to rest with its top in the window's top, no further.
        host.TurnWheel(new Vector2(0f, 40f));
        host.Step();
        host.StepSeconds(1f);
        Assert.Equal(1f, list.VerticalNormalizedPosition, 3);

        IEnumerable<UIScrollView> Lists() => host.Runtime.FindObjectsOfType<UIScrollView>().Where(s => s.IsActiveAndEnabled && s.Vertical && !s.Horizontal);
    }

    // Taller than its window, and not scrolled to its end already.
    private static bool Overflows(UIScrollView list) =>
        list.Content!.Size.Y > list.Viewport!.Size.Y + 1f && list.VerticalNormalizedPosition > 0.01f;
}

/*
 * Carries the cash amount that IncrementCashLeaderboard writes as its JSON body.
 */
namespace Networking;

internal sealed class IncrementCashRequest
{
    public int amount;
}

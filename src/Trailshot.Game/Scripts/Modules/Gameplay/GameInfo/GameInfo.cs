/*
 * Bundles what one match is played with; GameInfoManager makes it after checking that the tour has
 * a combination to play.
 */
using Scripts.Modules.Gameplay.StagesModule;
using Scripts.Modules.Matchmaking.OpponentInfoGeneration;
using Scripts.Modules.Tours;

namespace Scripts.Modules.Gameplay.GameInfo;

/// <summary>The coming match: the tour, a freshly drawn opponent and the round combination played.</summary>
public class GameInfo
{
    public Tour tour;
    public OpponentInfo opponentInfo;
    public RoundsCombinationData roundCombination;

    public GameInfo(Tour tour, RoundsCombinationData roundCombination)
    {
        this.tour = tour;
        this.roundCombination = roundCombination;
        // Drawn once per instance, so a second GameInfo for the same tour gets its own draw.
        opponentInfo = OpponentGenerator.GetRandomOpponentInfo();
    }

    public Tour Tour => tour;

    public OpponentInfo OpponentInfo => opponentInfo;

    public RoundsCombinationData RoundCombination => roundCombination;
}

/*
 * Gives tests a concrete popup data type that adds nothing to its base.
 */
using Scripts.Modules.AutomaticPopups;

namespace Trailshot.Game.Tests.ServiceLocator;

public sealed class TestAutomaticPopup : AutomaticPopupData
{
}

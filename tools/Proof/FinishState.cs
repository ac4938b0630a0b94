/*
 * Builds a one-line picture of the finish screen's three offers, each as its group's visibility
 * followed by its two buttons. Missing groups and buttons read "none", so it can be called on a
 * half-built screen.
 */
using QuizMob.Engine.Core;
using QuizMob.Engine.UI;
using QuizMob.Game.Screens;

namespace QuizMob.Proof;

/// <summary>The finish screen's offers in a line, for a report of a run that could not get past it.</summary>
public static class FinishState
{
    public static string Describe(FinishRoot finish) =>
        $"finish screen: revive {Group(finish.reviveGroup)} [{Press(finish.reviveVideoBtn)} / {Press(finish.reviveNoThxBtn)}], " +
        $"extra {Group(finish.extraGroup)} [{Press(finish.extraCollectBtn)} / {Press(finish.extraCloseBtn)}], " +
        $"reward {Group(finish.rewardGroup?.SceneObject)} alpha {finish.rewardGroup?.Alpha:F2} [{Press(finish.rewardBtn)} / {Press(finish.rewardNoThxBtn)}]";

    private static string Group(SceneObject? group) => group == null ? "none" : group.ActiveInHierarchy ? "shown" : "hidden";

    private static string Press(Button? button)
    {
        if (button == null)
        {
            return "none";
        }

        // Visibility, interactability and scale are reported apart because they can disagree: a
        // button may read "up takes none scale 0.00".
        var scale = button.Transform.LossyScale.X;
        return $"{(button.SceneObject.ActiveInHierarchy ? "up" : "down")} {(button.IsInteractable() ? "takes presses" : "takes none")} scale {scale:F2}";
    }
}

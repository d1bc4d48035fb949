/*
 * Checks that the prisoner's left hand is drawn to a target object when the rifle grip has full
 * weight, and keeps away from it at zero weight.
 */
using System.Numerics;
using Cellbreak.Game.Content.Characters;
using Cellbreak.Game.Tests.Kit;

namespace Cellbreak.Game.Tests.Player;

[Collection(GameCollection.Name)]
public sealed class HandIKTests
{
    /// <summary>
    /// The second number changes sides with the weight: at weight 1 the hand must end less than 3
    /// cm from the target, at weight 0 more than 25 cm away.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.03f)]
    [InlineData(0f, 0.25f)]
    public void The_left_hand_reaches_for_its_target_as_far_as_the_weight_says(float weight, float within)
    {
        using var yard = new Yard();
        var p = yard.Prisoner();
        var target = yard.Engine.CreateObject("Grip");
        target.Transform.Position = new Vector3(-0.05f, 1.25f, 0.42f);
        var grip = p.RifleGrip!;
        grip.targetObject = target;
        grip.weightForPosition = weight;
        grip.weightForRotation = weight;
        grip.Enabled = true;
        yard.Settle();

        var hand = p.Root.Transform.FindDeep(Bones.LeftHand)!.Position;
        float miss = Vector3.Distance(hand, target.Transform.Position);
        if (weight > 0f) Assert.True(miss < within, $"the hand is {miss:0.000} m from the grip");
        else Assert.True(miss > within, $"with no weight the hand still went to the grip ({miss:0.000} m)");
    }
}

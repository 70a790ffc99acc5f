/*
 * LateUpdate keeps a history of smoothed turns in perBoneChange, one slot per frame, and Bend adds
 * each slot to the bone of the same index. The history advances before the early exit, so it stays
 * current while bending is off. Dragging and running choose the bone list and limits.
 */
using Wildmane.Game.Scenes.Bodies;

namespace Wildmane.Game;

// After every frame the spine bends with the turn: the newest turn at the head, older ones further back.
public sealed partial class PlayerController
{
    private const float MostTurnPerFrame = 14f;
    private const float MostDragBend = 6f;

    /// <summary>Bones from this index on (the hind spine) bend only while running.</summary>
    private const int RunningOnlyBone = 4;

    protected override void LateUpdate()
    {
        // Runs from the end down so each slot takes its neighbour's old value; counting up would
        // copy slot 0 into them all.
        for (int i = perBoneChange.Length - 1; i > 0; i--) perBoneChange[i] = perBoneChange[i - 1];
        float turn = Math.Clamp(Angles.DeltaAngle(prevAngles[0], curAngle), -MostTurnPerFrame, MostTurnPerFrame);
        perBoneChange[0] = LerpAngle(perBoneChange[0], turn, Time.deltaTime * 5f);

        if (!canMove || tempForce == 0f || !myAnimator.GetBool("isStanding") || lockedOnEnemy) return;
        if (isDragging)
        {
            Bend(animalsDragBendableBones[curAnimalIndex], int.MaxValue, MostDragBend);
        }
        else
        {
            Bend(animalsBendableBones[curAnimalIndex], isRunning ? int.MaxValue : RunningOnlyBone, float.MaxValue);
        }
    }

    private void Bend(BendableBones[] bones, int boneLimit, float mostBend)
    {
        int count = Math.Min(Math.Min(bones.Length, perBoneChange.Length), boneLimit);
        for (int j = 0; j < count; j++)
        {
            float bend = Math.Clamp(perBoneChange[j], -mostBend, mostBend);
            var bone = bones[j].boneTransform;
            var current = bone.LocalEulerAngles;
            var goal = current + bend * bones[j].boneBendAmount;
            // Adds 30% of the bend to the bone's present angles: bend 10 at amount 1 adds 3
            // degrees, and a second call adds more.
            bone.LocalEulerAngles = current + (goal - current) * 0.3f;
        }
    }
}

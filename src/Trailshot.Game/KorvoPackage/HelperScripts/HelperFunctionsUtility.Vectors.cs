using System.Numerics;
using Trailshot.Engine.Mathematics;

namespace KorvoPackage.HelperScripts;

// Vector arithmetic on 3D points with y up; "horizontal" is the x-z plane.
public static partial class HelperFunctionsUtility
{
    public static Vector3 ChangeXOfVector3(Vector3 vector3ToEdit, float xAmountToSet) => vector3ToEdit with { X = xAmountToSet };

    public static Vector3 ChangeYOfVector3(Vector3 vector3ToEdit, float yAmountToSet) => vector3ToEdit with { Y = yAmountToSet };

    /// <summary>Replaces y in the caller's own vector.</summary>
    public static void ChangeYOfVector3(ref Vector3 vector3ToEdit, float yAmountToSet) => vector3ToEdit.Y = yAmountToSet;

    public static Vector3 ChangeZOfVector3(Vector3 vector3ToEdit, float xAmountToSet) => vector3ToEdit with { Z = xAmountToSet };

    public static Vector3 GetMidpointBetweenTwoPoints(Vector3 point1, Vector3 point2) => (point1 + point2) * 0.5f;

    /// <summary>The point that far along from point1 to point2; not clamped, so beyond 1 it overshoots.</summary>
    public static Vector3 GetPercentageBetweenTwoPoints(Vector3 point1, Vector3 point2, float percentage) =>
        point1 + ((point2 - point1) * percentage);

    public static Vector3 GetPositionInFrontFollowingALine(Vector3 position1, Vector3 position2, float distanceInFront) =>
        position1 + (Normalized(position2 - position1) * distanceInFront);

    /// <summary>The direction crossed with the up axis: (-z, 0, x).</summary>
    public static Vector3 GetRightDirectionFromDirection(Vector3 direction) => Vector3.Cross(direction, Vector3.UnitY);

    public static Vector3 CalculatePerpendicularBisectorForPointC(Vector3 pointA, Vector3 pointB, Vector3 pointC, float distanceFromPointA) =>
        pointA + (Normalized(GetMidpointBetweenTwoPoints(pointA, pointB) - pointC) * distanceFromPointA);

    public static Vector3 CalculateBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var u = 1f - t;
        return (u * u * u * p0) + (3f * u * u * t * p1) + (3f * u * t * t * p2) + (t * t * t * p3);
    }

    /// <summary>Clamps x to left..right and z to back..forward; y is kept.</summary>
    public static Vector3 MakeVector3InsideBoxBoundaries(Vector3 positionToPutInsideBounderies, float leftBorder, float rightBorder, float forwardBorder, float backBorder)
    {
        var p = positionToPutInsideBounderies;
        if (p.X < leftBorder)
        {
            p.X = leftBorder;
        }
        else if (p.X > rightBorder)
        {
            p.X = rightBorder;
        }

        if (p.Z < backBorder)
        {
            p.Z = backBorder;
        }
        else if (p.Z > forwardBorder)
        {
            p.Z = forwardBorder;
        }

        return p;
    }

    /// <summary>Turns the vector about the up axis until it faces the other one horizontally; its length and height stay.</summary>
    public static Vector3 RotateVectorToAnotherHorizontally(Vector3 vectorToTurn, Vector3 horizontalVectorToAlignTo)
    {
        var from = Normalized(vectorToTurn with { Y = 0f });
        var to = Normalized(horizontalVectorToAlignTo);
        var angle = SignedAngleAboutUp(from, to);
        return Vector3.Transform(vectorToTurn, Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * Rotations.Deg2Rad));
    }

    /// <summary>The mean of the points; zero for none.</summary>
    public static Vector3 CalculateCenterOfMultiplePositions(IReadOnlyList<Vector3>? positions)
    {
        if (positions is null || positions.Count == 0)
        {
            return Vector3.Zero;
        }

        var sum = Vector3.Zero;
        foreach (var p in positions)
        {
            sum += p;
        }

        return sum / positions.Count;
    }

    /// <summary>Each component rounded to the nearest whole number, halves to the even one.</summary>
    public static Vector2Int ToVector2Int(Vector2 vector) =>
        new((int)MathF.Round(vector.X, MidpointRounding.ToEven), (int)MathF.Round(vector.Y, MidpointRounding.ToEven));

    private static Vector3 Normalized(Vector3 v)
    {
        var length = v.Length();
        return length > NormalizeEpsilon ? v / length : Vector3.Zero;
    }

    // Degrees from one direction to another, negative when their cross product points down.
    private static float SignedAngleAboutUp(Vector3 from, Vector3 to)
    {
        var lengths = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (lengths < 1e-15f)
        {
            return 0f;
        }

        var cos = System.Math.Clamp(Vector3.Dot(from, to) / lengths, -1f, 1f);
        var angle = MathF.Acos(cos) * Rotations.Rad2Deg;
        return Vector3.Cross(from, to).Y < 0f ? -angle : angle;
    }
}

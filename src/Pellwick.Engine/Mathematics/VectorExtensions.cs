/*
 * Adds normalizing, component replacement and rotation to the vector types. The members return new
 * vectors and leave the receiver unchanged.
 */
namespace Pellwick.Engine.Mathematics;

public static class VectorExtensions
{
    /// <summary>
    /// At this length or below, Normalized returns zero, which also avoids dividing by zero.
    /// </summary>
    private const float SHORTEST = 1e-5f;

    extension(Vector2 vector)
    {
        /// <summary>Zero for a vector too short to have a direction.</summary>
        public Vector2 Normalized => vector.Length() is var length and > SHORTEST ? vector / length : default;

        public Vector2 WithX(float x) => new(x, vector.Y);

        public Vector2 WithY(float y) => new(vector.X, y);

        public Vector3 WithZ(float z) => new(vector, z);

        public Vector2 Rotated(float degrees)
        {
            // axis holds the cosine in X and the sine in Y, so positive degrees turn x towards y:
            // (1, 0) by 90 gives about (0, 1).
            var axis = Maths.Direction(degrees);
            return new Vector2(vector.X * axis.X - vector.Y * axis.Y, vector.X * axis.Y + vector.Y * axis.X);
        }
    }

    extension(Vector3 vector)
    {
        public Vector2 XY => new(vector.X, vector.Y);

        /// <summary>Zero for a vector too short to have a direction.</summary>
        public Vector3 Normalized => vector.Length() is var length and > SHORTEST ? vector / length : default;

        public Vector3 WithX(float x) => new(x, vector.Y, vector.Z);

        public Vector3 WithY(float y) => new(vector.X, y, vector.Z);

        public Vector3 WithZ(float z) => new(vector.X, vector.Y, z);
    }
}

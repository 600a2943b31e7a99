using Puddle.Maths;
using Puddle.Scenes;

namespace Vessik;

public static partial class DebugDraw
{
    /// <summary>A viewer's fan of sight: its apex and heading, opening, reach and what stops a ray.</summary>
    public class FOVInfo
    {
        /// <summary>The viewer: its world position is the apex, its yaw the heading.</summary>
        public Transform? root;

        /// <summary>The full opening, in degrees.</summary>
        public float viewAngle;

        public float range;
        public Color color;

        /// <summary>The physics layers that stop a ray.</summary>
        public int obstacleLayer;

        /// <summary>Degrees added to the viewer's yaw.</summary>
        public float directionAngle;

        public bool usingGizmos;

        /// <summary>Seconds the debug lines stay.</summary>
        public float duration;
    }
}

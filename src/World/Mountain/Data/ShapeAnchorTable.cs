using System.Numerics;

namespace Singletrack.World.Mountain;

/// <summary>
/// Heights (x, ground height, z) that give the mountain its large shape besides the fixed poses: the summit
/// ridge, the back side, the eastern and northern valley floor, the north hill and the western spur.
/// </summary>
public static class ShapeAnchorTable
{
    public static readonly IReadOnlyList<Vector3> All =
    [
        // Summit ridge, the valley that falls east under it, and the canyon that falls north-west beside the west ridge.
        new(232f, 440f, -215f), new(40f, 400f, -150f), new(-300f, 412f, 200f), new(-420f, 395f, 360f),
        new(-250f, 378f, 380f), new(-270f, 335f, 540f), new(-140f, 338f, 100f), new(-120f, 305f, 330f), new(-160f, 272f, 580f),
        new(60f, 335f, 190f), new(215f, 318f, -45f), new(380f, 282f, -10f), new(560f, 238f, 40f), new(770f, 190f, 120f),
        new(480f, 362f, -205f), new(700f, 285f, -210f), new(300f, 272f, 330f),

        // Back side of the ridge, falling away to the south.
        new(-500f, 330f, -440f), new(100f, 340f, -440f), new(500f, 300f, -440f), new(1000f, 180f, -440f), new(1520f, 90f, -440f),

        // The long east face down to the valley.
        new(730f, 230f, -60f), new(1000f, 150f, 60f), new(1300f, 80f, 220f), new(1520f, 50f, 420f),
        new(380f, 285f, 460f), new(560f, 200f, 480f), new(880f, 120f, 300f),
        new(700f, 110f, 760f), new(600f, 150f, 860f), new(980f, 60f, 520f),

        // Valley floor: parking lot, skills area, the tutorial meadow and the lake shore.
        new(860f, 39.8f, 900f), new(960f, 39.6f, 960f), new(820f, 40f, 1000f), new(1000f, 39f, 1060f), new(1150f, 37.5f, 980f),
        new(1360f, 34f, 1020f), new(1200f, 36f, 1180f), new(1250f, 28f, 1330f), new(1520f, 32f, 1300f), new(1520f, 36f, 800f),
        new(1100f, 40f, 700f), new(950f, 41f, 760f), new(880f, 38f, 1200f), new(1000f, 32f, 1450f),

        // North hill with the lumber yard, and the northern edge.
        new(490f, 112f, 1345f), new(380f, 120f, 1420f), new(620f, 58f, 1470f), new(700f, 44f, 1530f), new(300f, 90f, 1600f),
        new(760f, 40f, 1600f), new(1500f, 34f, 1600f), new(760f, 50f, 1420f),

        // Western spur and the north-west.
        new(-130f, 262f, 860f), new(-250f, 300f, 780f), new(-520f, 380f, 700f), new(-520f, 300f, 1100f), new(-400f, 220f, 1300f),
        new(-100f, 180f, 1150f), new(100f, 150f, 1300f), new(-520f, 200f, 1600f), new(50f, 120f, 1600f), new(150f, 230f, 800f),
        new(-520f, 420f, 100f),
    ];
}

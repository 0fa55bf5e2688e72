namespace Singletrack.Engine.Replay;

/// <summary>
/// Layout of a replay file. All numbers little-endian.
/// <code>
/// "STRP"  u16 version  u16 flags  f32 step  u32 samples
/// u16 objects, per object: identity, u16 parts, per part: path   (strings: u8 length + UTF-8)
/// u32 raw length  u32 payload length  u32 CRC-32 of the payload  u32 CRC-32 of every header byte before it
/// payload: raw deflate of the sample stream
/// </code>
/// The sample stream holds, per sample and tracked transform (each object's root in world space, then
/// its parts in local space), seven integers: position in millimetres and the rotation quaternion in
/// steps of 1/4096 (a tenth of a millimetre at the end of a half-metre bone). Each integer is stored as its error against a straight-line guess from the two
/// samples before (zig-zag varint), which is near zero for a bike in smooth motion.
/// </summary>
internal static class ReplayFormat
{
    public const uint Magic = 0x50525453; // "STRP"
    public const ushort Version = 1;
    public const int ChannelsPerTransform = 7;
    public const float PositionScale = 1000f;
    public const float RotationScale = 4096f;

    /// <summary>Parts (wheels, bones) in local space need less: 0.5 mm at the end of a half-metre bone.</summary>
    public const float PartRotationScale = 1024f;

    /// <summary>Larger files are refused unread: an hour of riding is far below it.</summary>
    public const int MaxFileBytes = 64 << 20;

    public const int MaxRawBytes = 512 << 20;
}

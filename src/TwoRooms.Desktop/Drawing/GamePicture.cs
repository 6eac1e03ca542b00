namespace TwoRooms.Desktop.Drawing;

/// <summary>The pixels of the game picture read back from the GPU: RGBA rows, top down, premultiplied.</summary>
public sealed record GamePicture(byte[] Rgba, int Width, int Height);

using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Triangles of one texture gathered on the managed side and sent to Raylib as one draw when the
/// renderer moves on to another texture or another kind of call.
/// </summary>
internal sealed class TriangleBatch(uint defaultTexture, RenderStatistics statistics)
{
    // Well inside Raylib's own vertex buffer, so a chunk never splits inside its batch.
    private const int ChunkVertices = 3 * 2048;

    private Vector2[] positions = new Vector2[ChunkVertices];
    private Vector2[] uvs = new Vector2[ChunkVertices];
    private Color[] colors = new Color[ChunkVertices];
    private int count;

    public uint Texture { get; set; }

    public void Add(Vector2 position, Vector2 uv, Color color)
    {
        if (count == positions.Length)
        {
            Array.Resize(ref positions, count * 2);
            Array.Resize(ref uvs, count * 2);
            Array.Resize(ref colors, count * 2);
        }
        positions[count] = position;
        uvs[count] = uv;
        colors[count] = color;
        count++;
    }

    public void Flush()
    {
        if (count > 0)
        {
            statistics.Bind(Texture);
            statistics.Triangles(count / 3);
        }
        for (var start = 0; start < count; start += ChunkVertices)
        {
            var end = Math.Min(count, start + ChunkVertices);
            Rlgl.CheckRenderBatchLimit(end - start);
            // Raylib's Begin resets the texture when the mode changes, and a texture set alone may open
            // a draw in another mode: setting it on both sides keeps triangles with their texture.
            Rlgl.SetTexture(Texture);
            Rlgl.Begin(DrawMode.Triangles);
            Rlgl.SetTexture(Texture);
            // PERF: Raylib keeps the colour and texture coordinate until changed, so neighbours that
            // share them (most vertices of a shape) cost one call, not three.
            Color? colour = null;
            Vector2? uv = null;
            for (var i = start; i < end; i++)
            {
                var c = colors[i];
                if (colour != c)
                {
                    Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                    colour = c;
                }
                if (uv != uvs[i])
                {
                    Rlgl.TexCoord2f(uvs[i].X, uvs[i].Y);
                    uv = uvs[i];
                }
                Rlgl.Vertex2f(positions[i].X, positions[i].Y);
            }
            Rlgl.End();
            // Left on a textured draw, Raylib's next own picture of the same texture would open its
            // draw in quad mode without it; a switch to the default texture closes ours instead.
            Rlgl.SetTexture(defaultTexture);
        }
        count = 0;
    }
}

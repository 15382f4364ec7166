/*
 * Gathers one graphic's mesh as a vertex list and an index list with three entries per triangle.
 * Vertices go in first, because AddTriangle accepts only indices that already exist; the quad and
 * rectangle helpers build on it. UIRenderList later reads both lists and moves the positions to
 * the screen.
 */
using Platform.Engine;

namespace Platform.UI;

/// <summary>Collects the triangles of a graphic; custom graphics fill it in <see cref="Graphic.OnPopulateMesh"/>.</summary>
public sealed class VertexHelper
{
    private readonly List<UIVertex> _vertices = new();
    private readonly List<int> _indices = new();

    public int CurrentVertCount => _vertices.Count;

    public int CurrentIndexCount => _indices.Count;

    /// <summary>
    /// The live list, not a copy: readers must not change it and see later additions.
    /// </summary>
    internal List<UIVertex> Vertices => _vertices;

    internal List<int> Indices => _indices;

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
    }

    public void AddVert(Vector3 position, Color color, Vector2 uv0) => _vertices.Add(new UIVertex(position, color, uv0));

    public void AddVert(UIVertex vertex) => _vertices.Add(vertex);

    public void AddTriangle(int index0, int index1, int index2)
    {
        int count = _vertices.Count;
        // The unsigned cast turns a negative index into a huge one, so one comparison covers both
        // ends. All three are checked before any is stored, so a failed call leaves the indices
        // unchanged.
        if ((uint)index0 >= (uint)count || (uint)index1 >= (uint)count || (uint)index2 >= (uint)count)
            throw new ArgumentOutOfRangeException(nameof(index0), "A triangle refers to a vertex that was not added.");
        _indices.Add(index0);
        _indices.Add(index1);
        _indices.Add(index2);
    }

    /// <summary>Adds four vertices (bottom-left, top-left, top-right, bottom-right) as two triangles.</summary>
    public void AddUIVertexQuad(UIVertex bottomLeft, UIVertex topLeft, UIVertex topRight, UIVertex bottomRight)
    {
        // Indices count from the vertices already present: with 4 there, the triangles are 4, 5, 6
        // and 6, 7, 4, sharing the diagonal.
        int start = _vertices.Count;
        _vertices.Add(bottomLeft);
        _vertices.Add(topLeft);
        _vertices.Add(topRight);
        _vertices.Add(bottomRight);
        AddTriangle(start, start + 1, start + 2);
        AddTriangle(start + 2, start + 3, start);
    }

    /// <summary>An axis-aligned quad from a local rectangle and a texture rectangle.</summary>
    public void AddRect(Rect position, Rect uv, Color color)
    {
        AddUIVertexQuad(
            new UIVertex(new Vector3(position.XMin, position.YMin, 0f), color, new Vector2(uv.XMin, uv.YMin)),
            new UIVertex(new Vector3(position.XMin, position.YMax, 0f), color, new Vector2(uv.XMin, uv.YMax)),
            new UIVertex(new Vector3(position.XMax, position.YMax, 0f), color, new Vector2(uv.XMax, uv.YMax)),
            new UIVertex(new Vector3(position.XMax, position.YMin, 0f), color, new Vector2(uv.XMax, uv.YMin)));
    }

    public UIVertex GetVertex(int index) => _vertices[index];

    public void SetVertex(int index, UIVertex vertex) => _vertices[index] = vertex;

    public int GetIndex(int position) => _indices[position];
}

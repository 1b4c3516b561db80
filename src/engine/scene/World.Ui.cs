using Tessaro.Engine.Drawing;

namespace Tessaro.Engine.Scene;

public sealed partial class World
{
    private readonly List<(Node Root, int Sorting, int Scene, int Index)> _rootOrder = [];

    /// <summary>Fills <paramref name="roots"/> with the active roots in drawing order: sorting order, then scene order, then their order in the scene.</summary>
    /// <remarks>Drawing and hit-testing both walk this order, so what is drawn on top is what gets pressed.</remarks>
    internal void CollectRoots(List<Node> roots)
    {
        _rootOrder.Clear();
        AddRoots(Persistent);
        for (int i = 0; i < _scenes.Count; i++)
            AddRoots(_scenes[i]);
        // Insertion sort: stable, allocation-free and quick for the handful of roots a game has.
        for (int i = 1; i < _rootOrder.Count; i++)
        {
            var item = _rootOrder[i];
            int j = i - 1;
            while (j >= 0 && Compare(_rootOrder[j], item) > 0)
            {
                _rootOrder[j + 1] = _rootOrder[j];
                j--;
            }
            _rootOrder[j + 1] = item;
        }
        roots.Clear();
        for (int i = 0; i < _rootOrder.Count; i++)
            roots.Add(_rootOrder[i].Root);
    }

    private void AddRoots(SceneInstance scene)
    {
        if (!scene.Loaded)
            return;
        var list = scene.Roots;
        for (int i = 0; i < list.Count; i++)
        {
            var root = list[i];
            if (!root.ActiveInHierarchy)
                continue;
            int sorting = root.GetComponent<SortingOrder>()?.Value ?? 0;
            _rootOrder.Add((root, sorting, scene.Order, i));
        }
    }

    private static int Compare((Node Root, int Sorting, int Scene, int Index) a, (Node Root, int Sorting, int Scene, int Index) b)
    {
        if (a.Sorting != b.Sorting)
            return a.Sorting.CompareTo(b.Sorting);
        if (a.Scene != b.Scene)
            return a.Scene.CompareTo(b.Scene);
        return a.Index.CompareTo(b.Index);
    }
}

using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>
/// A container whose slots stand in layers, layer 0 at the bottom: counts the free slots per layer and in
/// all (<see cref="TotalProduct"/>, which the level controller lowers and raises itself), and follows which
/// layer is being filled.
/// </summary>
public class LayeredContainerManager : ContainerManager
{
    public int[] layerProductCountList = [];
    public int curLayerId;
    public GameObject[] layers = [];
    public bool isEnableNextLayer;
    public Transform? curLayerTransform;
    public int TotalProduct;

    protected override void Awake()
    {
        base.Awake();
        layerProductCountList = new int[layers.Length];
        // Every child of a layer is a slot, counter or not: the level controller fills by child index.
        foreach (var layer in layers) TotalProduct += layer.Transform.ChildCount;
    }

    /// <summary>How many layers, from the bottom up, have every slot filled.</summary>
    public int FullLayers()
    {
        var n = 0;
        while (n < layers.Length && IsLayerFull(n)) n++;
        return n;
    }

    /// <summary>Every slot of layer <paramref name="layer"/> holds a product.</summary>
    public bool IsLayerFull(int layer)
    {
        var t = layers[layer].Transform;
        for (var i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).ChildCount == 0) return false;
        return true;
    }

    /// <summary>Registers one hit box of layer <paramref name="layerId"/>.</summary>
    public void incProductCount(int layerId)
    {
        if ((uint)layerId >= (uint)layerProductCountList.Length)
        {
            Log.Error($"{GameObject.Name}: a hit box names layer {layerId}, but the container has {layerProductCountList.Length} layers");
            return;
        }
        productCount++;
        layerProductCountList[layerId]++;
    }

    /// <summary>Counts one placed product against the layer being filled; a full layer passes on to the next.</summary>
    public override void decProductCount()
    {
        productCount--;
        // Every layer is full already: there is nothing left to count against.
        if (curLayerId >= layerProductCountList.Length) return;
        layerProductCountList[curLayerId]--;
        if (layerProductCountList[curLayerId] > 0) return;
        curLayerId++;
        if (curLayerId >= layers.Length) return;
        curLayerTransform = layers[curLayerId].Transform;
        isEnableNextLayer = true;
    }

    protected override void Update()
    {
        if (Input.PointerReleased && isEnableNextLayer) isEnableNextLayer = false;
    }

    void enableNextLayer()
    {
        if (curLayerTransform is null) return;
        for (var i = 0; i < curLayerTransform.ChildCount; i++)
            if (curLayerTransform.GetChild(i).GameObject.GetComponent<BoxCollider>() is { } c) c.Enabled = true;
    }
}

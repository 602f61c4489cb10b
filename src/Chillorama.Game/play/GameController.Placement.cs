using System.Numerics;
using Chillorama.Engine;

namespace Chillorama.Game;

public sealed partial class GameController
{
    const float ProductGrowTime = 0.2f;
    const float OpenAboveDelay = 0.15f;
    const long PlaceVibrationMs = 10;
    const long RemoveVibrationMs = 1;

    /// <summary>Puts a copy of a random product of the list in force into an empty hit box.</summary>
    void PlaceProduct(GameObject hitBox)
    {
        Runtime.Vibration.Vibrate(PlaceVibrationMs);
        hitObjectList.Add(hitBox);
        // The pitch climbs with every product of the level, taken-back ones included.
        Sound?.ProductPlaced(hitObjectList.Count);
        if (!isTutorial) isUndoEnable = true;

        selectedProduct = selectedProductList[Random.Range(0, selectedProductList.Length)];
        var product = Scene.PoolOf(selectedProduct).Take();
        var t = product.Transform;
        t.SetParent(hitBox.Transform, worldPositionStays: true);
        var fullScale = t.LocalScale;
        t.LocalScale = Vector3.Zero;
        // The hit box's materials say what the product is made of; the tray match reads the same names.
        if (product.GetComponent<MeshRenderer>() is { } productRenderer && hitBox.GetComponent<MeshRenderer>() is { } boxRenderer)
            productRenderer.SharedMaterials = boxRenderer.SharedMaterials;
        t.Position = hitBox.Transform.Position;
        t.LocalRotation = Quaternion.Identity;
        Tweens.Scale(t, fullScale, ProductGrowTime).SetEase(Ease.InOutBounce);

        TrayObjCounter = SelectedTray is null ? 0 : SelectedTray.Transform.ChildCount;
        if (isTutorial)
        {
            DownHand.SetActive(false);
            RightHand.SetActive(false);
        }
        HideTrayItem(hitBox);

        if (SelectedContainer is { } container) container.TotalProduct--;

        hitBox.Tag = Tags.Filled;
        StartDelayed(OpenAboveDelay, OpenAboveStep, hitBox);
        // At once, not at the release: a finger sweeping on would fill the whole box before the lesson.
        if (isTutorial && !isUndo && selectedProduct.Name == SceneNames.ScrollProduct) StartUndoLesson();
        if (isUndoEnable) UndoDoneEnable();
        lastmouse = Input.PointerPosition;
        hitObject = null;
    }

    /// <summary>Undo mode: takes the product out of a filled hit box, unless another lies on top of it.</summary>
    void RemoveProduct(GameObject hitBox)
    {
        Log.Info("UNTAGEED CLICKED");
        Runtime.Vibration.Vibrate(RemoveVibrationMs);
        Sound?.ProductPlaced(hitObjectList.Count);

        // Every object carries the filled slots' tag until tagged otherwise, so the tap may have found a
        // shelf or a bracket: with no slot counter and container above it there is nothing to take out.
        var counter = hitBox.GetComponent<HitBoxLayeredCounter>();
        var lcm = hitBox.Transform.Parent?.Parent?.GameObject.GetComponent<LayeredContainerManager>();
        if (counter is null || lcm is null)
        {
            hitObject = null;
            return;
        }
        var layerCount = lcm.layers.Length;
        currentLayer = counter.layerId;
        var index = hitBox.Transform.GetSiblingIndex();

        // An upper layer may hold fewer hit boxes than the one below: then nothing lies on top.
        if (currentLayer < layerCount - 1) nextTransform = HitBoxAt(lcm, currentLayer + 1, index);

        if (currentLayer == layerCount - 1)
        {
            EmptyHitBox(hitBox);
            Scene.Destroy(hitBox.Transform.GetChild(0).GameObject);
        }
        else if (nextTransform is null || nextTransform.ChildCount == 0)
        {
            EmptyHitBox(hitBox);
            if (nextTransform?.GameObject.GetComponent<BoxCollider>() is { } above) above.Enabled = false;
            Scene.Destroy(hitBox.Transform.GetChild(0).GameObject);
            if (isTutorial && isUndo)
            {
                SetInteractable(DoneBtn, true);
                TouchHandOk.SetActive(true);
                RightHand.SetActive(false);
            }
        }
        hitObject = null;
    }

    // Steps shared by both removal cases: the hit box may take a product again once Done re-opens it.
    void EmptyHitBox(GameObject hitBox)
    {
        hitBox.Tag = Tags.Hitbox;
        if (hitBox.GetComponent<BoxCollider>() is { } collider) collider.Enabled = false;
        ShowTrayItem(hitBox);
        if (SelectedContainer is { } container) container.TotalProduct++;
    }

    /// <summary>0.15 s after a placement, opens the hit box resting on the one just filled.</summary>
    public IEnumerator<Wait> WaitForEnable(GameObject hitObject)
    {
        yield return Wait.Seconds(OpenAboveDelay);
        OpenAbove(hitObject);
    }

    // A placement starts WaitForEnable's step as a delayed step: no iterator made per placement.
    static readonly Action<object?> OpenAboveStep = static state => OpenAbove((GameObject)state!);

    static void OpenAbove(GameObject hitObject)
    {
        var counter = hitObject.GetComponent<HitBoxLayeredCounter>();
        if (counter?.container is not { } lcm || counter.layerId + 1 >= lcm.layers.Length) return;
        if (HitBoxAt(lcm, counter.layerId + 1, hitObject.Transform.GetSiblingIndex()) is not { } above) return;
        // Within the delay the product may have been taken back (the slot above must then stay shut), or
        // an earlier opening may have let the slot above be filled already (it must keep its product's tag).
        // A product taken back this very frame is still the slot's child until the frame ends, but the
        // slot has lost its filled tag already.
        if (!hitObject.CompareTag(Tags.Filled) || hitObject.Transform.ChildCount == 0 || above.ChildCount > 0) return;
        if (above.GameObject.GetComponent<BoxCollider>() is { } collider) collider.Enabled = true;
        above.GameObject.Tag = Tags.Hitbox;
    }

    /// <summary>Hit box <paramref name="index"/> of layer <paramref name="layer"/>, or null where that layer is shorter.</summary>
    static Transform? HitBoxAt(LayeredContainerManager lcm, int layer, int index)
    {
        var layerTransform = lcm.layers[layer].Transform;
        return index >= 0 && index < layerTransform.ChildCount ? layerTransform.GetChild(index) : null;
    }

    // The last matching stock item goes first, and a taken-back product returns the first hidden one.
    void HideTrayItem(GameObject hitBox)
    {
        for (var k = TrayScanLength() - 1; k >= 0; k--)
        {
            var item = SelectedTray!.Transform.GetChild(k).GameObject;
            if (item.ActiveSelf && TrayItemMatches(item, hitBox))
            {
                item.SetActive(false);
                return;
            }
        }
    }

    void ShowTrayItem(GameObject hitBox)
    {
        var n = TrayScanLength();
        for (var k = 0; k < n; k++)
        {
            var item = SelectedTray!.Transform.GetChild(k).GameObject;
            if (!item.ActiveSelf && TrayItemMatches(item, hitBox))
            {
                item.SetActive(true);
                return;
            }
        }
    }

    // TrayObjCounter was counted on the tray of the last placement; never read past the tray in force.
    int TrayScanLength() => SelectedTray is null ? 0 : Math.Min(TrayObjCounter, SelectedTray.Transform.ChildCount);

    /// <summary>A tray item belongs to a hit box when its material names equal the hit box's, index by index.</summary>
    static bool TrayItemMatches(GameObject item, GameObject hitBox)
    {
        var itemMaterials = item.GetComponent<MeshRenderer>()?.SharedMaterials;
        var boxMaterials = hitBox.GetComponent<MeshRenderer>()?.SharedMaterials;
        if (itemMaterials is not { Length: > 0 } || boxMaterials is null || boxMaterials.Length < itemMaterials.Length) return false;
        for (var j = 0; j < itemMaterials.Length; j++)
            if (boxMaterials[j].Name != itemMaterials[j].Name) return false;
        return true;
    }
}

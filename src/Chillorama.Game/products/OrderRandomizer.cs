using Chillorama.Engine;

namespace Chillorama.Game;

/// <summary>Shows one order picture, drawn at random, on the image of its own object.</summary>
public class OrderRandomizer : Behaviour
{
    public Sprite[] spriteList = [];
    public Image? imageComponent;

    protected override void Start()
    {
        imageComponent = GameObject.GetComponent<Image>();
        if (imageComponent is null || spriteList.Length == 0)
        {
            Log.Error($"{GameObject.Name}: an order picture needs an image and at least one sprite");
            return;
        }
        imageComponent.Sprite = spriteList[Random.Range(0, spriteList.Length)];
    }
}

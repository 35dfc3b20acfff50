/*
 * Start finds the graphic on its object, gives it a copy of its material and records the starting
 * values of the three slots in their m_ twins. LateUpdate then passes each slot to handleVariable
 * of the base class, with the twins by reference so that it can update them. An object may carry
 * an image-like graphic, a text or both; only one of them gets the copy.
 */
using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Game.effects;

/// <summary>Three animated material values of an interface graphic, written into its own material copy.</summary>
public sealed class spriteMaterialAnimation : materialSlotAnimation
{
    public string name1 = "";
    public types type1;
    public float floatValue1;
    public Color colorValue1;
    public Vector4 vectorValue1;
    public float m_FloatValue1;
    public Color m_ColorValue1;
    public Vector4 m_VectorValue1;

    public string name2 = "";
    public types type2;
    public float floatValue2;
    public Color colorValue2;
    public Vector4 vectorValue2;
    public float m_FloatValue2;
    public Color m_ColorValue2;
    public Vector4 m_VectorValue2;

    public string name3 = "";
    public types type3;
    public float floatValue3;
    public Color colorValue3;
    public Vector4 vectorValue3;
    public float m_FloatValue3;
    public Color m_ColorValue3;
    public Vector4 m_VectorValue3;

    public Graphic? img;
    public Text? text;

    protected override void Start()
    {
        text = GetComponent<Text>();
        // Takes the first graphic that is not a text, in component order. Texts are graphics too,
        // so without the exclusion one listed earlier would be taken as the image.
        foreach (var c in gameObject.Components)
            if (c is Graphic g and not Text)
            {
                img = g;
                break;
            }
        // The other graphic wins over the text; the text's material is copied only when it stands
        // alone.
        Graphic? owner = img ?? text;
        if (owner?.material != null)
        {
            // Assigning the copy back confines the animation to this graphic, as other graphics
            // may use the same material. If there is no graphic or it has no material, no copy is
            // made here.
            matInstance = new Material(owner.material);
            owner.material = matInstance;
        }
        // The twins start equal to the public values, whether or not a material was found.
        m_FloatValue1 = floatValue1;
        m_ColorValue1 = colorValue1;
        m_VectorValue1 = vectorValue1;
        m_FloatValue2 = floatValue2;
        m_ColorValue2 = colorValue2;
        m_VectorValue2 = vectorValue2;
        m_FloatValue3 = floatValue3;
        m_ColorValue3 = colorValue3;
        m_VectorValue3 = vectorValue3;
    }

    protected override void LateUpdate()
    {
        handleVariable(name1, type1, floatValue1, ref m_FloatValue1, colorValue1, ref m_ColorValue1, vectorValue1, ref m_VectorValue1);
        handleVariable(name2, type2, floatValue2, ref m_FloatValue2, colorValue2, ref m_ColorValue2, vectorValue2, ref m_VectorValue2);
        handleVariable(name3, type3, floatValue3, ref m_FloatValue3, colorValue3, ref m_ColorValue3, vectorValue3, ref m_VectorValue3);
    }
}

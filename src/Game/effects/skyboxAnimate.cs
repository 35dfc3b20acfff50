/*
 * Start replaces the scene's sky with a copy of itself and records the starting values of the four
 * slots in their m_ twins. From then on LateUpdate passes each slot's name, type, current values
 * and twins to handleVariable of the base class, which does the rest. The slots share only
 * matInstance, the copy, and are handled in the order 1 to 4.
 */
using System.Numerics;
using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Game.effects;

/// <summary>Four animated values of the scene's sky material, written into a copy that becomes the sky.</summary>
public sealed class skyboxAnimate : materialSlotAnimation
{
    public string name1 = "";
    public types type1;
    public float floatValue1;
    public Color colorValue1;
    public Vector4 vectorValue1;
    /// <summary>
    /// The m_ twins hold a second set of the slot's values beside the public ones. They start equal
    /// and go to handleVariable by reference, so it can change them while the public fields stay as
    /// they were set.
    /// </summary>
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

    public string name4 = "";
    public types type4;
    public float floatValue4;
    public Color colorValue4;
    public Vector4 vectorValue4;
    public float m_FloatValue4;
    public Color m_ColorValue4;
    public Vector4 m_VectorValue4;

    protected override void Start()
    {
        if (RendererValues.skybox != null)
        {
            // The copy keeps animated values out of the material the scene was given, which others
            // may share. It must also be put back as the sky, or writes to matInstance would not
            // show. Without a sky no copy is made here, but the values below are still recorded.
            matInstance = new Material(RendererValues.skybox);
            RendererValues.skybox = matInstance;
        }
        m_FloatValue1 = floatValue1;
        m_ColorValue1 = colorValue1;
        m_VectorValue1 = vectorValue1;
        m_FloatValue2 = floatValue2;
        m_ColorValue2 = colorValue2;
        m_VectorValue2 = vectorValue2;
        m_FloatValue3 = floatValue3;
        m_ColorValue3 = colorValue3;
        m_VectorValue3 = vectorValue3;
        m_FloatValue4 = floatValue4;
        m_ColorValue4 = colorValue4;
        m_VectorValue4 = vectorValue4;
    }

    protected override void LateUpdate()
    {
        handleVariable(name1, type1, floatValue1, ref m_FloatValue1, colorValue1, ref m_ColorValue1, vectorValue1, ref m_VectorValue1);
        handleVariable(name2, type2, floatValue2, ref m_FloatValue2, colorValue2, ref m_ColorValue2, vectorValue2, ref m_VectorValue2);
        handleVariable(name3, type3, floatValue3, ref m_FloatValue3, colorValue3, ref m_ColorValue3, vectorValue3, ref m_VectorValue3);
        handleVariable(name4, type4, floatValue4, ref m_FloatValue4, colorValue4, ref m_ColorValue4, vectorValue4, ref m_VectorValue4);
    }
}

using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Game.effects;

/// <summary>
/// Named material values that scene animations drive. Each value goes into the component's own
/// material copy only when it changes, so a still animation costs nothing and shared materials
/// stay as they are.
/// </summary>
public abstract class materialSlotAnimation : Component
{
    public enum types
    {
        Float = 0,
        Color = 1,
        Vector = 2,
    }

    public Material? matInstance;

    public void setFloat(string _key, float _value) => matInstance?.SetFloat(_key, _value);

    public void setColor(string _key, Color _value) => matInstance?.SetColor(_key, _value);

    public void setVector(string _key, Vector4 _value) => matInstance?.SetVector(_key, _value);

    /// <summary>One slot's step: writes its value when it differs from the one last written.</summary>
    public void handleVariable(string _name, types _type, float _float, ref float _lastFloat,
        Color _color, ref Color _lastColor, Vector4 _vector, ref Vector4 _lastVector)
    {
        if (string.IsNullOrEmpty(_name))
            return;
        switch (_type)
        {
            case types.Float:
                if (_float != _lastFloat)
                {
                    setFloat(_name, _float);
                    _lastFloat = _float;
                }
                break;
            case types.Color:
                if (_color != _lastColor)
                {
                    setColor(_name, _color);
                    _lastColor = _color;
                }
                break;
            case types.Vector:
                if (_vector != _lastVector)
                {
                    setVector(_name, _vector);
                    _lastVector = _vector;
                }
                break;
        }
    }
}

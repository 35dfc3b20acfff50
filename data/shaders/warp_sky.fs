#version 330

// The sky while the ship rushes through a gate: the night's gradient with its stars, and streaks
// of light that race out from the point ahead along the flight. Its values are animated by the
// flight: the colours, the strength of the rush (the warp colour's alpha) and how far it has run.

in vec3 viewDirection;
in vec2 texCoord;
in vec4 bakedColor;

uniform vec4 _TopColor;
uniform vec4 _HorizonColor;
uniform vec4 _BottomColor;
uniform vec4 _WarpColor;    // rgb the streaks' light, a the strength of the rush
uniform float _Phase;       // grows through the flight; the streaks run with it
uniform vec4 _FlightAxis;   // xyz where the ship is heading, in the world

out vec4 finalColor;

float hash(vec3 p)
{
    return fract(sin(dot(p, vec3(12.9898, 78.233, 37.719))) * 43758.5453);
}

void main()
{
    vec3 d = normalize(viewDirection);

    float up = d.y;
    vec3 sky = up < 0.0
        ? mix(_HorizonColor.rgb, _BottomColor.rgb, smoothstep(0.0, 0.6, -up))
        : mix(_HorizonColor.rgb, _TopColor.rgb, smoothstep(0.0, 0.75, up));

    // Small stars in cells of direction, a few of which hold one.
    vec3 cell = floor(d * 70.0);
    float r = hash(cell);
    if (r > 0.975)
    {
        vec3 centre = normalize((cell + 0.5) / 70.0);
        float size = 0.0009 + 0.0012 * fract(r * 31.0);
        float star = smoothstep(size, 0.0, distance(d, centre));
        sky += vec3(1.0, 0.96, 0.88) * star * (1.0 - _WarpColor.a * 0.6);
    }

    // The rush: lanes round the axis ahead, each with a streak running outwards at its own pace.
    vec3 axis = normalize(_FlightAxis.xyz);
    float ahead = dot(d, axis);
    vec3 side = normalize(abs(axis.y) < 0.9 ? cross(axis, vec3(0.0, 1.0, 0.0)) : cross(axis, vec3(1.0, 0.0, 0.0)));
    vec3 other = cross(axis, side);
    float around = atan(dot(d, other), dot(d, side)) / 6.2831853 + 0.5;
    float lane = floor(around * 120.0);
    float h = hash(vec3(lane, 7.0, 3.0));
    float out_ = 1.0 / max(1.0 - ahead, 0.03);
    float run = fract(h * 5.0 + out_ * 0.08 - _Phase * (0.5 + 0.6 * h));
    float streak = smoothstep(0.72, 0.98, run) * step(0.35, h);
    float across = abs(fract(around * 120.0) - 0.5) * 2.0;
    streak *= smoothstep(1.0, 0.2, across) * smoothstep(-0.1, 0.6, ahead);
    float glow = smoothstep(0.8, 1.0, ahead) * 0.3;
    sky += _WarpColor.rgb * _WarpColor.a * (streak * 1.4 + glow);

    finalColor = vec4(sky, 1.0);
}

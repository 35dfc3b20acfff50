#version 330

in vec2 texCoord;
in vec4 tint;
in float eyeDistance;

uniform sampler2D texture0;
uniform vec3 uFog;

out vec4 finalColor;

void main()
{
    vec4 c = texture(texture0, texCoord) * tint;
    // Far glows fade into the haze rather than turning the fog colour.
    float fog = uFog.z * clamp((eyeDistance - uFog.x) / max(uFog.y - uFog.x, 1e-3), 0.0, 1.0);
    finalColor = vec4(c.rgb, c.a * (1.0 - fog));
}

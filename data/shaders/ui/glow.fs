#version 330

// A soft halo whose strength is the brightness of its tint: black is no glow at all, white a
// warm full glow. Lets a glow fade in and out by colour alone.

in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;

out vec4 finalColor;

void main()
{
    vec4 t = texture(texture0, fragTexCoord);
    vec3 tint = fragColor.rgb * colDiffuse.rgb;
    float strength = max(tint.r, max(tint.g, tint.b));
    finalColor = vec4(vec3(1.0, 0.93, 0.7), t.a * strength * fragColor.a);
}

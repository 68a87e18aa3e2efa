#version 330
in vec3 fragPosition;
in vec2 fragTexCoord;
in vec3 fragNormal;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform float selfLit;

out vec4 finalColor;

#include "lighting.glsl"

void main()
{
    vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse;
    vec3 light = mix(lightAt(fragPosition, normalize(fragNormal)), vec3(1.0), selfLit);
    finalColor = vec4(withFog(albedo.rgb * light, fragPosition), albedo.a);
}
